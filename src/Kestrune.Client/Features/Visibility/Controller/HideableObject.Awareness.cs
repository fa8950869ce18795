/*
 * Keeps, for one hideable object, the zone it is in, the zones it sees or is seen from, and the
 * ids of the objects it is aware of. MoveZones replaces all of these together and queues what
 * dropped out of sight; ClearHistory later hands old entries to Forget, which a subclass may
 * override. Between moves, ObjectBecameVisible and ObjectBecameInvisible adjust the awareness one
 * id at a time. The spare sets and the scan buffer are static, so all objects share them.
 */
namespace Kestrune.FeatureVisibility.Controller;

// The zone that the object is in, and the other objects that it knows of.
public abstract partial class HideableObject
{
    private static readonly HashSet<int> ObjectsISeeBuffer = new(Visio.VISIO_HASHSET_INITIAL_CAPACITY);

    /// <summary>Sets of what a move left behind, emptied once forgotten; figures change zones all the time.</summary>
    private static readonly Stack<HashSet<int>> SpareSets = new();

    /// <summary>What each recent move between zones left behind, oldest first.</summary>
    private readonly Queue<(HashSet<int> Ids, int Frame)> _historicalQueue = [];

    private int _zoneIAmIn = Visio.UNPLACED_ZONEID;
    private int _zoneIWasIn = Visio.UNPLACED_ZONEID;

    public HashSet<int> ObjectsIamAware { get; } = [];
    public HashSet<int> ZonesISee { get; } = [];
    public HashSet<int> ZonesThatSeeMe { get; } = [];
    public HashSet<int> ZonesThatSeeMeUncovered { get; } = [];

    /// <summary>None while it is outside.</summary>
    public virtual VizZone? knownZoneIamIn { get; protected set; }

    public int GetZone() => _zoneIAmIn;
    public int GetPreviousZone() => _zoneIWasIn;
    public bool IsInZone(int zone) => _zoneIAmIn == zone;

    public void SetZone(int zone)
    {
        (_zoneIWasIn, _zoneIAmIn) = (_zoneIAmIn, zone);
        // Only adds; the old zones stay in the set until MoveZones refills it.
        ZonesISee.Add(zone);
        MarkMovementDirty();
    }

    public void InitializeObjectsThatISee() => CollectAllObjectsThatISee(ObjectsIamAware);

    public void CollectAllObjectsThatISee(HashSet<int> found)
    {
        found.Clear();
        if (!Observant)
            return;

        registry?.GetAllObjectsInZones(ZonesISee, found, includeObjectsInBushes: true);
        found.Remove(HideableId);
    }

    public void MoveZones(
        int newZoneId, IEnumerable<int> zonesISee, IEnumerable<int> zonesThatSeeMe,
        IEnumerable<int> zonesThatSeeMeUncovered, VizZone? vizZone)
    {
        var leftBehind = SpareSets.TryPop(out var spare) ? spare : [];
        // Has to come before the refills, because the scan goes by ZonesISee, which must still
        // hold the old zones.
        CollectAllObjectsThatISee(leftBehind);

        Refill(ZonesISee, zonesISee);
        Refill(ZonesThatSeeMe, zonesThatSeeMe);
        Refill(ZonesThatSeeMeUncovered, zonesThatSeeMeUncovered);
        (_zoneIWasIn, _zoneIAmIn, knownZoneIamIn) = (_zoneIAmIn, newZoneId, vizZone);

        InitializeObjectsThatISee();
        leftBehind.ExceptWith(ObjectsIamAware);
        // Whatever is in view again must leave the older entries too, or it would be forgotten
        // soon after a quick return.
        foreach (var (ids, _) in _historicalQueue)
            ids.ExceptWith(ObjectsIamAware);

        if (leftBehind.Count > 0)
            _historicalQueue.Enqueue((leftBehind, Clock.Frame));
        else
            SpareSets.Push(leftBehind);
    }

    /// <summary>Lets go of what was left behind before that frame.</summary>
    public void ClearHistory(int timeStamp)
    {
        // Entries are in frame order, so the first one that is young enough ends the loop. An
        // entry of frame 100 stays while timeStamp is 100 and goes at 101.
        while (_historicalQueue.TryPeek(out var oldest) && timeStamp > oldest.Frame)
        {
            var ids = _historicalQueue.Dequeue().Ids;
            Forget(ids);
            ids.Clear();
            SpareSets.Push(ids);
        }
    }

    public virtual void ObjectBecameVisible(int objId)
    {
        if (Observant && objId != HideableId)
            ObjectsIamAware.Add(objId);
    }

    public virtual void ObjectBecameInvisible(int objId) => ObjectsIamAware.Remove(objId);

    protected virtual void Forget(HashSet<int> leftBehind)
    {
        // Scans afresh, since something left behind may have followed into a zone that is seen
        // now; such ids are kept.
        CollectAllObjectsThatISee(ObjectsISeeBuffer);
        leftBehind.ExceptWith(ObjectsISeeBuffer);
        ObjectsIamAware.ExceptWith(leftBehind);
    }

    /// <summary>
    /// The ids must not be drawn from the set itself, which is emptied before they are read.
    /// </summary>
    private static void Refill(HashSet<int> set, IEnumerable<int> ids)
    {
        set.Clear();
        set.UnionWith(ids);
    }
}
