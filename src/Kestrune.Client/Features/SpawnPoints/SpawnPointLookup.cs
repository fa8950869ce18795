/*
 * Holds the points of one spawning type and picks a free one by the behaviour that the arena sets
 * for that type. Locks are kept by id apart from the points, and each way of choosing skips locked
 * ids. MasterTryGetPoint does not lock what it returns, so the caller must call Lock before asking
 * again if the same point may not come twice.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Model;

/// <summary>The spawn points of one type.</summary>
public sealed class SpawnPointLookup(Game game, Arena arena, SpawningType spawningType)
{
    /// <summary>A character nearer than this is standing on a point.</summary>
    public const float distanceToPlayers = 3;

    private readonly Dictionary<Guid, SpawnPoint> _points = [];
    private readonly List<Guid> _collection = [];
    /// <summary>
    /// May hold ids that are not in _points, since Lock takes any id.
    /// </summary>
    private readonly HashSet<Guid> _lockedIds = [];
    /// <summary>
    /// A buffer that FreePoints refills, so its result is valid only until the next call.
    /// </summary>
    private readonly List<SpawnPoint> _freePoints = [];
    private int _listIndex;

    /// <summary>
    /// Locked ids of foreign points are not subtracted: with 4 points and 2 locked ids, one of them
    /// foreign, 3 are free.
    /// </summary>
    public int freePointsCount => _points.Count - _lockedIds.Count(_points.ContainsKey);

    /// <summary>
    /// A type without a bind gets the enum's zero value, RandomPoint.
    /// </summary>
    public SpawnBehavior spawnBehavior =>
        arena.definition.customSpawnPointBehaviours?.Find(bind => bind.type == spawningType).behaviour ?? default;

    public void Add(SpawnPoint point)
    {
        _points[point.id] = point;
        // The first three points are appended; later ones go to the front or the back by a coin
        // toss. Other behaviours keep the order of adding, which Deterministic follows.
        var goesFirst = spawnBehavior == SpawnBehavior.RandomPoint && _collection.Count >= 3 && QVRandom.NextBool();
        _collection.Insert(goesFirst ? 0 : _collection.Count, point.id);
    }

    public void Lock(Guid id) => _lockedIds.Add(id);

    public void Free(Guid id) => _lockedIds.Remove(id);

    public void FreeAll() => _lockedIds.Clear();

    public bool IsPointLocked(Guid id) => _lockedIds.Contains(id);

    public bool MasterTryGetPoint([NotNullWhen(true)] out SpawnPoint? point)
    {
        ensure(game.isMasterClient, "Spawn point operation must be done only on master client");
        point = spawnBehavior switch
        {
            SpawnBehavior.RandomPoint => FreePoints().RandomOrDefault(),
            SpawnBehavior.Deterministic => GetNextValid(),
            SpawnBehavior.FarAwayFromCharacters => SelectFarthestFromCharacters(),
            _ => null,
        };
        return point is not null;
    }

    private List<SpawnPoint> FreePoints()
    {
        _freePoints.Clear();
        foreach (var id in _collection)
        {
            if (!IsPointLocked(id))
                _freePoints.Add(_points[id]);
        }

        return _freePoints;
    }

    private SpawnPoint? GetNextValid()
    {
        // One round at most, so the search ends when each point is taken. With no points the loop
        // is not entered, and neither the index nor the modulo is reached.
        for (var tries = 0; tries < _points.Count; tries++)
        {
            var point = _points[_collection[_listIndex]];
            // Moves on before the test, so the next call starts after this point whether it was
            // returned or passed over. With 3 points, index 2 wraps to 0.
            _listIndex = (_listIndex + 1) % _collection.Count;
            if (!IsPointLocked(point.id) && SquaredClearance(point) >= distanceToPlayers * distanceToPlayers)
                return point;
        }

        return null;
    }

    /// <summary>The first point that is far enough, or failing that the farthest.</summary>
    private SpawnPoint? SelectFarthestFromCharacters()
    {
        var desired = arena.match.gameModeDefinition.respawn.desiredMinRespawnDistance;
        var free = FreePoints();
        // Both sides are squared, which saves the roots: a desired distance of 10 asks for more
        // than 100. With no free point, the result is null.
        return free.Find(point => SquaredClearance(point) > desired * desired) ?? free.MaxBy(SquaredClearance);
    }

    private float SquaredClearance(SpawnPoint point)
    {
        // With no characters the clearance stays at the maximum, so any point counts as far
        // enough.
        var nearest = float.MaxValue;
        foreach (var character in arena.characters.allCharacters)
            nearest = Math.Min(nearest, Vector3.DistanceSquared(character.position, point.position));
        return nearest;
    }
}
