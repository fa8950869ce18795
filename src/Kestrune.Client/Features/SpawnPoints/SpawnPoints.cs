/*
 * Keeps one SpawnPointLookup per spawning type and a shared index of points by id. AddToLookups
 * fills both and may run several times, each call adding to what is there. TryGet passes the
 * choice to the lookup of the type, after which the caller locks the id through LockSpawnPointsFor
 * for the types it names. Locks last until UnlockSpawnPointsFor frees them or the round ends, when
 * FreeAll clears every lookup.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Model;

/// <summary>
/// Chooses where the master places things. One point may serve several types, so a caller locks the point that it
/// uses for every type that would collide with it.
/// </summary>
public sealed class SpawnPoints : ArenaComponent
{
    public static readonly Guid UNDEFINED_ID = Guid.Empty;

    public static readonly HashSet<SpawningType> conflictingConsumablesTypes =
    [
        SpawningType.HealthPotion, SpawningType.Armor, SpawningType.SpeedPotion, SpawningType.Gold, SpawningType.GoldS,
        SpawningType.GoldM, SpawningType.GoldL, SpawningType.GoldXL, SpawningType.GoldMultiplier,
        SpawningType.AbilityTokenSlot1, SpawningType.AbilityTokenSlot2, SpawningType.AbilityTokenSlot3,
        SpawningType.AbilityTokenSuper,
    ];

    /// <summary>
    /// Chosen by number, from 51 to 109: the three Instantiate types and the ten teams. A new enum
    /// value numbered within that range joins the set by itself.
    /// </summary>
    public static readonly HashSet<SpawningType> conflictingInstantiatingTypes =
    [
        .. Enum.GetValues<SpawningType>().Where(
            type => type is >= SpawningType.InstantiatePlayer and <= SpawningType.Team10),
    ];

    private readonly Dictionary<SpawningType, SpawnPointLookup> _lookups = [];
    /// <summary>
    /// Holds one entry per id, even if the point serves several types; the first one added stays.
    /// </summary>
    private readonly Dictionary<Guid, SpawnPoint> _directReference = [];

    public SpawnPoints(Game game, Arena arena) : base(game, arena) =>
        lifecycle.onObserve += () => lifecycle.Observe(arena.match.events.onRoundEnd, FreeAll);

    /// <summary>Does not lock the point.</summary>
    public bool TryGet(SpawningType type, [NotNullWhen(true)] out SpawnPoint? spawnPoint)
    {
        // The lookup checks that this is the master client, so only the master may ask for a type
        // that has points.
        if (_lookups.TryGetValue(type, out var lookup))
            return lookup.MasterTryGetPoint(out spawnPoint);

        softWarning($"unknown SpawnPointLookup {type}");
        spawnPoint = null;
        return false;
    }

    /// <summary>
    /// Needs no master and ignores locks, so any peer can turn a received id into a place.
    /// </summary>
    public bool TryGetById(Guid id, [NotNullWhen(true)] out SpawnPoint? spawnPoint) =>
        _directReference.TryGetValue(id, out spawnPoint);

    public void LockSpawnPointsFor(Guid id, IEnumerable<SpawningType> types)
    {
        // Types that have no points in this arena are skipped. The id is not checked against a
        // lookup's own points, so one set of types can be used for any point.
        foreach (var type in types)
            _lookups.GetValueOrDefault(type)?.Lock(id);
    }

    public void UnlockSpawnPointsFor(Guid id, IEnumerable<SpawningType> types)
    {
        foreach (var type in types)
            _lookups.GetValueOrDefault(type)?.Free(id);
    }

    /// <summary>How many points of the type are free.</summary>
    public int CountByType(SpawningType type) => _lookups.GetValueOrDefault(type)?.freePointsCount ?? 0;

    /// <summary>
    /// True if a single type has the point locked, even when it is still free for others.
    /// </summary>
    public bool IsLocked(Guid id) => _lookups.Values.Any(lookup => lookup.IsPointLocked(id));

    public void AddToLookups(Dictionary<SpawningType, List<SpawnPoint>> pointsByType)
    {
        foreach (var (type, points) in pointsByType)
        {
            // Sets loaded later extend the lookup of a type instead of replacing it, which keeps
            // its points and locks.
            if (!_lookups.TryGetValue(type, out var lookup))
                _lookups[type] = lookup = new SpawnPointLookup(game, arena, type);
            foreach (var point in points)
            {
                lookup.Add(point);
                // An id seen before is expected when a point serves several types, but it must
                // then stand in the same place.
                if (!_directReference.TryAdd(point.id, point))
                    EnsureSamePlace(_directReference[point.id], point);
            }
        }
    }

    private static void EnsureSamePlace(SpawnPoint known, SpawnPoint other)
    {
        // Compared with a tolerance rather than exactly, in position and in Euler angles.
        var angles = known.rotation.EulerAngles;
        ensure(known.position.IsApproxTo(other.position), $"Conflicting guid {known.id} position: {known.position}");
        ensure(angles.IsApproxTo(other.rotation.EulerAngles), $"Conflicting guid {known.id} on rotation: {angles}");
    }

    private void FreeAll(RoundResult result)
    {
        foreach (var lookup in _lookups.Values)
            lookup.FreeAll();
    }
}
