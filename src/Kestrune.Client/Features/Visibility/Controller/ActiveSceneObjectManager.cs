/*
 * Gives each hideable object an id and files it for lookup by id, by kind and by zone. Register
 * fills the general collections at once, while an immovable enters the zone index only through
 * ImmovableInFinalZone, when its zone is settled; Remove undoes both. The zone queries add ids to
 * a set that the caller owns and do not clear it first. They ask movers for their zone at the time
 * of the query, so movers need no filing by zone.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.FeatureVisibility.Controller;

/// <summary>The registry of an arena's hideable objects. An id is positive, and never given twice.</summary>
public sealed class ActiveSceneObjectManager : Behaviour
{
    private readonly HashSet<int> _zonesBuffer = [];
    /// <summary>
    /// From a zone's id to the ids of the bush zones within it. Until SetBushesContainedInZones is
    /// called it is empty, and queries then add no bushes.
    /// </summary>
    private Dictionary<int, HashSet<int>> _bushZonesContainedInOtherZonesByIds = [];
    /// <summary>
    /// Starts at 1 because an id of 0 marks an object that is not registered.
    /// </summary>
    private int _incrementingHidableId = 1;

    public Dictionary<int, List<HideableObject>> ImmovablesByZoneId { get; } = [];
    public Dictionary<int, HideableObject> AllObjects { get; } = [];
    public Dictionary<int, HideableObject> MoveableObjects { get; } = [];

    /// <summary>Those that see others.</summary>
    public List<HideableObject> Attentives { get; } = [];

    /// <summary>Registered since the driver last placed objects in their zones.</summary>
    public List<HideableObject> NewlySpawnedObjects { get; } = [];

    public bool HasFinishedInit { get; private set; }

    /// <summary>A new map of the observant objects, by id.</summary>
    public Dictionary<int, HideableObject> AttentiveObjects => Attentives.ToDictionary(obj => obj.HideableId);

    public List<HideableObject> DebugAttentiveObjects => [.. Attentives];

    public int Register(HideableObject obj)
    {
        // Registering twice is harmless: the object keeps its id and is not filed again.
        if (obj.HideableId != 0)
            return obj.HideableId;

        var id = obj.HideableId = _incrementingHidableId++;
        AllObjects.Add(id, obj);
        NewlySpawnedObjects.Add(obj);
        if (obj.Moveable)
            MoveableObjects.Add(id, obj);

        if (obj.Observant)
            Attentives.Add(obj);

        // Comes last, so that whatever these calls reach finds the object under its id and in the
        // collections.
        if (obj.startAs == VisibleState.VisibleFromFocused)
            obj.ShowFromFocused(VisibleReason.FinalizeHideableInitState);
        else
            obj.HideFromFocused(VisibleReason.FinalizeHideableInitState);

        return id;
    }

    public void Remove(HideableObject obj)
    {
        // An object that was never registered, or is already removed, has the id 0, which is no
        // key here, so the call ends without effect.
        if (!AllObjects.Remove(obj.HideableId))
            return;

        MoveableObjects.Remove(obj.HideableId);
        Attentives.Remove(obj);
        NewlySpawnedObjects.Remove(obj);
        // Looks under the zone that the object reports now, so that must still be the one it was
        // filed under; for a mover there is usually nothing to take out.
        ImmovablesByZoneId.GetValueOrDefault(obj.GetZone())?.Remove(obj);
        // Reset only after the removals that look it up. If the object is registered again, it
        // gets a new id.
        obj.HideableId = 0;
    }

    public bool GetObjectById(int id, [NotNullWhen(true)] out HideableObject? obj) =>
        AllObjects.TryGetValue(id, out obj);

    public HideableObject? GetObjectById(int id) => AllObjects.GetValueOrDefault(id);

    /// <summary>Adds to <paramref name="found"/> the id of every object in that zone.</summary>
    public void GetAllObjectsInZone(int zoneId, HashSet<int> found)
    {
        // Asks each object itself instead of using the zone index, so an immovable that is not
        // filed yet is found too.
        foreach (var (id, obj) in AllObjects)
        {
            if (obj.IsInZone(zoneId))
                found.Add(id);
        }
    }

    /// <summary>Adds to <paramref name="found"/> the id of every observant object in those zones.</summary>
    public void GetAllAttentivesInZones(HashSet<int> zoneIds, HashSet<int> found)
    {
        foreach (var observer in Attentives)
        {
            if (zoneIds.Contains(observer.GetZone()))
                found.Add(observer.HideableId);
        }
    }

    /// <summary>
    /// Adds to <paramref name="found"/>. Of the movers in bushes that grow there, only the uncovered count.
    /// </summary>
    public void GetAllObjectsInZones(HashSet<int> zoneIds, HashSet<int> found, bool includeObjectsInBushes)
    {
        // The widened set goes into a buffer shared between calls, not into `zoneIds`, which must
        // stay as asked for the check on covered movers below.
        _zonesBuffer.Clear();
        foreach (var zoneId in zoneIds)
        {
            _zonesBuffer.Add(zoneId);
            if (includeObjectsInBushes && _bushZonesContainedInOtherZonesByIds.TryGetValue(zoneId, out var bushes))
                _zonesBuffer.UnionWith(bushes);
        }

        foreach (var zoneId in _zonesBuffer)
        {
            if (!ImmovablesByZoneId.TryGetValue(zoneId, out var immovables))
                continue;

            foreach (var immovable in immovables)
                found.Add(immovable.HideableId);
        }

        foreach (var (id, mover) in MoveableObjects)
        {
            // If zone 3 is asked for and bush 7 grows in it, an uncovered mover in 7 is found and
            // a covered one is not, unless 7 is asked for as well. Without bushes both sets hold
            // the same zones.
            if ((mover.IsUncovered ? _zonesBuffer : zoneIds).Contains(mover.GetZone()))
                found.Add(id);
        }
    }

    /// <summary>
    /// Call once per object, after its zone is settled: the list does not check for duplicates, and
    /// Remove takes out a single entry.
    /// </summary>
    public void ImmovableInFinalZone(HideableObject mover)
    {
        if (!ImmovablesByZoneId.TryGetValue(mover.GetZone(), out var immovables))
            ImmovablesByZoneId[mover.GetZone()] = immovables = [];

        immovables.Add(mover);
    }

    public void SetBushesContainedInZones(Dictionary<int, HashSet<int>> bushes) =>
        _bushZonesContainedInOtherZonesByIds = bushes;

    /// <summary>Appends that behaviour of every registered object that has one.</summary>
    public void FindObjectsByType<T>(List<T> found) where T : class
    {
        foreach (var obj in AllObjects.Values)
        {
            if (obj.SceneObject.TryGet<T>(out var behaviour))
                found.Add(behaviour);
        }
    }

    /// <summary>
    /// Marks both effect and movement, for when something changes that bears on every object at
    /// once.
    /// </summary>
    public void MarkAllObjectsDirty()
    {
        foreach (var obj in AllObjects.Values)
        {
            obj.MarkEffectDirty();
            obj.MarkMovementDirty();
        }
    }

    protected override void OnStart() => HasFinishedInit = true;
}
