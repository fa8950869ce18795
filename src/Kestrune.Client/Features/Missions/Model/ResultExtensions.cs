using Kestrune.Orvel.Match.API.Client;
using MissionCycleType = Kestrune.Orvel.StaticData.Definitions.MissionCycleType;

namespace Kestrune.FeatureMissions.Model;

public static class ResultExtensions
{
    /// <summary>
    /// Whether the match moved a mission that was still open, in a cycle that has a place on the screen. A result from
    /// the backend that names no mission or cycle, or one the static data does not know, is left out with a warning.
    /// </summary>
    public static bool ShouldMissionBeShown(
        this EndMatchPlayerMissionResult? missionResult, MissionCycleDefinitions cycles, MissionDefinitions missions)
    {
        if (missionResult is not { CodeName: { } codeName, CycleCodeName: { } cycleName }
            || cycles.Get(cycleName, optional: true) is not { } cycle
            || missions.Get(codeName, optional: true) is not { } mission)
        {
            EngineLog.Warning(
                $"A mission of the match's results is left out: mission '{missionResult?.CodeName}', " +
                $"cycle '{missionResult?.CycleCodeName}'.");
            return false;
        }

        return cycle.cycle is MissionCycleType.Daily or MissionCycleType.Weekly or MissionCycleType.Season
            && missionResult.PreviousTarget != missionResult.CurrentTarget
            && missionResult.PreviousTarget < mission.GetTarget(cycle);
    }
}
