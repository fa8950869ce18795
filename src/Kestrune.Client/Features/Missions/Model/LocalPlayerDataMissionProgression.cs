/*
 * Holds the player's missions, replacing the whole list with each update that carries one, and
 * reports newly completed missions to analytics before telling listeners.
 */
namespace Kestrune.FeatureMissions.Model;

/// <summary>The missions that the player has been given this season.</summary>
public sealed class LocalPlayerDataMissionProgression(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    public Event onMissionProgressionUpdate = new();

    public List<MissionProgressionData> progression { get; private set; } = [];

    /// <summary>
    /// Missions already completed in the first data are not reported, and no event is raised.
    /// </summary>
    protected override void HandleFirstData(PartialUserDataUpdate profile) =>
        progression = profile.missionProgression ?? progression;

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update)
    {
        if (update.missionProgression is not { } missions)
            return;
        // Taken before the list is replaced, so that a mission completed earlier is not reported
        // again.
        var completedBefore = progression.FindAll(mission => mission.IsCompleted);
        progression = missions;
        foreach (var mission in missions.Where(
            mission => mission.IsCompleted && !completedBefore.Exists(mission.IsSameMissionAs)))
        {
            // A cycle missing from the static data is reported with the default cycle type.
            var cycle = game.staticData.missionCycleDefinitionsByName.GetValueOrDefault(mission.missionCycleCodeName);
            analytics.MissionCompleted(mission.missionCodeName, cycle?.cycle ?? default);
        }

        onMissionProgressionUpdate.Invoke();
    }
}
