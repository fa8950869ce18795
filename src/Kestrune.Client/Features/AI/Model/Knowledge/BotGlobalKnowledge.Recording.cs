/*
 * Copies the bots' shared knowledge into a recording: RecordInitialData takes the facts of the
 * arena and match, and RecordState what changes from frame to frame. Black spots, characters and
 * consumables go in as separate objects, because the live ones keep changing.
 */
namespace Kestrune.FeatureAI.Model;

public sealed partial class BotGlobalKnowledge
{
    public void RecordInitialData(SimulationRecording recording)
    {
        recording.arenaSceneFileName = arena.definition.sceneFileName;
        recording.damageZones = _damageZones.ConvertAll(zone => new SimpleBounds(zone.bounds));
        recording.visZoneLocations = visZoneControllers.ConvertAll(
            zone => (zone.ZoneId, new SimpleVector3(BotUtils.GetVisZoneWorldPosition(zone))));
        recording.isTutorial = IsTutorial();
        recording.isTeamGameMode = IsTeamGameMode();
        // Still -1, with both spawn locations zero, unless HandleStartMatch has already run in a
        // team mode with heroes present.
        recording.team1Id = team1Id;
        recording.team1SpawnLocation = team1SpawnLocation;
        recording.team2SpawnLocation = team2SpawnLocation;
    }

    public void RecordState(GameFrame frame)
    {
        if (circleOfDeath is { } circle)
            (frame.hasCod, frame.codPosition, frame.codRadius) = (true, circle.currentPosition, circle.currentRadius);
        frame.blackSpots = blackSpots.Clone();
        frame.characterData =
            [.. arena.characters.allCharacters.Where(each => !BotUtils.IsDeadOrGone(each)).Select(Record)];
        // The list can hold records whose consumable has gone since the last refresh, and bots
        // overwrite the utility of the live ones.
        frame.consumables = [.. consumablesUtility.Where(DoesConsumableStillExist).Select(record => record.Clone())];
        frame.onlyBotsLeft = AreOnlyBotsLeft();
    }

    private KnownCharacter Record(Character character)
    {
        // A new handle is not marked lost, so its GetPosition gives the true place.
        var known = new KnownCharacter(character.viewID);
        known.UpdateFromGameCharacter(character, time);
        return known;
    }
}
