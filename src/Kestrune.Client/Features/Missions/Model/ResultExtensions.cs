using Kestrune.Orvel.Match.API.Client;
using MissionCycleType = Kestrune.Orvel.StaticData.Definitions.MissionCycleType;

namespace Kestrune.FeatureMissions.Model;

public static class ResultExtensions
{
    /// <summary>
    /// Whether the match moved a mission that was still open, in a cycle that has a place on the screen.
    /// </summary>
    public static bool ShouldMissionBeShown(
        this EndMatchPlayerMissionResult missionResult, MissionCycleDefinitions cycles, MissionDefinitions missions)
    {
        var cycle = cycles.Get(missionResult.CycleCodeName);
        var mission = missions.Get(missionResult.CodeName);
        return cycle.cycle is MissionCycleType.Daily or MissionCycleType.Weekly or MissionCycleType.Season
            && missionResult.PreviousTarget != missionResult.CurrentTarget
            && missionResult.PreviousTarget < mission.GetTarget(cycle);
    }
}
