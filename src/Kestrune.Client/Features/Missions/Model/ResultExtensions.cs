using Kestrune.Orvel.Match.API.Client;
using MissionCycleType = Kestrune.Orvel.StaticData.Definitions.MissionCycleType;
using MissionDefinition = Kestrune.Orvel.StaticData.Definitions.MissionDefinition;
using MissionDefinitions = Kestrune.Orvel.StaticData.Definitions.MissionDefinitions;

namespace Kestrune.FeatureMissions.Model;

public static class ResultExtensions
{
    public static int GetTarget(this MissionDefinition mission, MissionCycleDefinition cycle) =>
        Math.Max(mission.Target, mission.Target * cycle.targetMultiplier);

    /// <summary>
    /// Whether the match moved a mission that was still open, in a cycle that has a place on the screen.
    /// </summary>
    public static bool ShouldMissionBeShown(
        this EndMatchPlayerMissionResult missionResult, MissionCycleDefinitions cycles, MissionDefinitions missions)
    {
        var cycle = cycles.Get(missionResult.CycleCodeName);
        var mission = missions.Definitions.Find(each => each.Basic.CodeName == missionResult.CodeName);
        check(mission is not null, $"There is no mission named '{missionResult.CodeName}'.");
        return cycle.cycle is MissionCycleType.Daily or MissionCycleType.Weekly or MissionCycleType.Season
            && missionResult.PreviousTarget != missionResult.CurrentTarget
            && missionResult.PreviousTarget < mission.GetTarget(cycle);
    }
}
