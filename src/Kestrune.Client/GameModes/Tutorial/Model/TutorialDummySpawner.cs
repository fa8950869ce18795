/*
 * Spawns up to a fixed number of AI dummies per wave and gives each its walking route.
 * SpawnDummies takes markers from the collection, and SpawnDummy records each one as used before
 * it asks for the character. When the character is created, AddTutorialWaypoints finds the marker
 * again by its position and attaches the route.
 */
using Kestrune.FeatureNPCSpawnner;
using SpawnData = Kestrune.FeatureNPCSpawnner.NPCSpawnPointCollection.SpawnData;

namespace Kestrune.GameModeTutorial.Model;

/// <summary>Puts training dummies on the markers of a wave, and gives each the route of its marker.</summary>
public sealed class TutorialDummySpawner
{
    public const string ENEMY_WAVE1 = nameof(ENEMY_WAVE1);
    public const string ENEMY_WAVE2 = nameof(ENEMY_WAVE2);
    public const string DUMMY_DEFINITION_KEY = "AI_BOT_CHARACTER_TUTORIALMELEE";
    /// <summary>
    /// An upper limit for each call of SpawnDummies. A wave with fewer markers gets fewer dummies.
    /// </summary>
    public const int DUMMIES_COUNT = 10;
    public const float INITIAL_BOT_ROTATION = 225;

    private const float SamePlace = 0.00001f;

    private readonly Game _game;
    private readonly Arena _arena;
    private readonly List<SpawnData> _sparePoints = [];
    private readonly List<SpawnData> _usedPoints = [];

    public TutorialDummySpawner(Game game, Arena arena, Lifecycle lifecycle)
    {
        (_game, _arena) = (game, arena);
        lifecycle.Observe(arena.events.onCharacterCreated, AddTutorialWaypoints);
    }

    /// <summary>
    /// Matches the first wave only, while IsOfAnyWave matches both. Tutorial.dummies uses this one.
    /// </summary>
    public static bool IsDummy(Character character) => character.playerSessionParameters.identifierTag == ENEMY_WAVE1;

    public static bool IsOfAnyWave(Character character) =>
        character.playerSessionParameters.identifierTag is ENEMY_WAVE1 or ENEMY_WAVE2;

    public void SpawnDummies(string tag, NPCSpawnPointCollection collection)
    {
        // Markers taken by an earlier call go back first, under the tag now asked for, so they can
        // be used again by this wave.
        foreach (var point in _sparePoints.Concat(_usedPoints))
            collection.Add(tag, point.Position, point.Waypoints);
        _sparePoints.Clear();
        _usedPoints.Clear();

        // The count is read once, because each Pop shrinks the collection. With 12 markers the
        // first 10 spawn dummies and the last 2 become spares.
        for (var left = collection.Count(tag); left > 0; left--)
        {
            if (_usedPoints.Count < DUMMIES_COUNT)
                SpawnDummy(tag, collection.Pop(tag));
            else
                _sparePoints.Add(collection.Pop(tag));
        }
    }

    /// <summary>
    /// A character carries only its spawn position, not its marker, so the position serves as the
    /// key. Two markers may not share one.
    /// </summary>
    public SpawnData? FindSpawnPoint(Vector3 position) =>
        _usedPoints.Find(point => Vector3.Distance(point.Position, position) < SamePlace);

    private void SpawnDummy(string tag, SpawnData point)
    {
        var profile = _game.staticData.characterAIParametersByName[DUMMY_DEFINITION_KEY];
        // Recorded before the instantiation, because the creation event looks the marker up in
        // this list and would otherwise find no route.
        _usedPoints.Add(point);
        _arena.components.Get<CharacterInstantiation>().PerformCharacterInstantiation(new PlayerSessionParameters
        {
            characterCodeName = profile.characterCodeName,
            ownerActor = RoomSystem.Client.LocalActor,
            spawningType = (int)SpawningType.Manual,
            spawnPoint = point.Position,
            spawnEulerYRotation = INITIAL_BOT_ROTATION,
            aiDefinitionKey = DUMMY_DEFINITION_KEY,
            identifierTag = tag,
            isPlayer = profile.isPlayer,
            abilities = [],
        });
    }

    private void AddTutorialWaypoints(Character character)
    {
        if (!IsOfAnyWave(character) || FindSpawnPoint(character.playerSessionParameters.spawnPoint) is not { } point)
            return;
        SimpleVector3[] route = [.. point.Waypoints.Select(waypoint => (SimpleVector3)waypoint.Position)];
        character.components.AddEnabled(new TutorialWaypointsContainer(_game, _arena, character, route));
    }
}
