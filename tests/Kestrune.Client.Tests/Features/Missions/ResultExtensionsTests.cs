/*
 * Checks ShouldMissionBeShown, which decides from one mission result and the two definition
 * services whether the mission belongs on the progress screen. Each test changes the first cycle
 * and mission of the static data, adds the services, and then asks about a result built from their
 * code names. The second test also covers results that cannot be matched to a definition, which
 * must give false and a warning instead of an exception.
 */
using Kestrune.FeatureMissions.Model;
using Kestrune.Orvel.Match.API.Client;
using MissionCycleType = Kestrune.Orvel.StaticData.Definitions.MissionCycleType;

namespace Kestrune.Client.Tests;

public sealed class ResultExtensionsTests : ShellTest
{
    /// <summary>
    /// The goal is 5 x 3 = 15. Daily going from 14 to 15 started below it and moved, so it is
    /// shown. Season was already at 15, Weekly stayed at 2, and DailyWeekend is refused for its
    /// type, as 1 to 2 would otherwise count.
    /// </summary>
    [Theory]
    [InlineData(MissionCycleType.Daily, 14, 15, true)]
    [InlineData(MissionCycleType.Season, 15, 16, false)]
    [InlineData(MissionCycleType.Weekly, 2, 2, false)]
    [InlineData(MissionCycleType.DailyWeekend, 1, 2, false)]
    public void Only_progress_on_an_open_mission_is_shown(MissionCycleType type, int before, int after, bool shown)
    {
        var data = ReadStaticData();
        var (cycle, mission) = (data.missionCycleDefinitions[0], data.missionDefinitions.Definitions[0]);
        (cycle.cycle, cycle.targetMultiplier, mission.Target) = (type, 3, 5);
        var result =
            new EndMatchPlayerMissionResult(mission.Basic.CodeName, cycle.basic.codeName, null, before, after, false);
        var cycles = Add(new MissionCycleDefinitions(Game));
        Assert.Equal(shown, result.ShouldMissionBeShown(cycles, Add(new MissionDefinitions(Game))));
    }

    // The backend's answer may name no mission or cycle, or one that the static data does not know.
    [Theory]
    [InlineData(null, "cycle")]
    [InlineData("mission", null)]
    [InlineData("unknown", "cycle")]
    [InlineData("mission", "unknown")]
    [InlineData(null, null)]
    public void A_result_that_names_no_known_mission_is_left_out_with_a_warning(string? codeName, string? cycleName)
    {
        var data = ReadStaticData();
        var (cycle, mission) = (data.missionCycleDefinitions[0], data.missionDefinitions.Definitions[0]);
        (cycle.cycle, cycle.targetMultiplier, mission.Target) = (MissionCycleType.Daily, 3, 5);
        // Attribute arguments must be constants, so the words "mission" and "cycle" in the rows
        // are exchanged here for the real code names. Null and "unknown" pass through as they are.
        var result = new EndMatchPlayerMissionResult(
            codeName == "mission" ? mission.Basic.CodeName : codeName!,
            cycleName == "cycle" ? cycle.basic.codeName : cycleName!, null, 1, 2, false);
        var cycles = Add(new MissionCycleDefinitions(Game));
        var missions = Add(new MissionDefinitions(Game));

        Assert.False(result.ShouldMissionBeShown(cycles, missions));
        // An extension method is a static call, so a null result reaches its body and has to be
        // handled there.
        Assert.False(((EndMatchPlayerMissionResult)null!).ShouldMissionBeShown(cycles, missions));
        // One warning for the result of the row and one for the null result.
        Assert.Equal(2, TakeWarnings().Count(warning => warning.Contains("left out")));
    }
}
