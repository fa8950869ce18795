namespace Kestrune.FeatureVisibility.Controller;

/// <summary>An arena's zones, and which of them see which. It never changes once it is built.</summary>
internal sealed class ZoneGraph
{
    /// <summary>The zone that a bush grows in is the one this far above it.</summary>
    private const float BushSearchHeight = 3;

    private readonly List<VizZone> _zoneList;
    private readonly Graph2DMipMap _index = new(minRange: 4, maxRange: 128, samplePeriod: 0);
    private readonly List<IGraphObject> _candidates = [];
    private readonly Dictionary<int, ZoneSight> _sights = [];

    public ZoneGraph(IEnumerable<VizZone> zones, IEnumerable<int> zonesOutsideCanSee)
    {
        _zoneList = [.. zones.OrderBy(zone => zone.ZoneId)];
        ZonesOutsideCanSee = [.. zonesOutsideCanSee, Visio.OUTSIDE_ZONEID];
        _zoneList.ForEach(Admit);
        _zoneList.ForEach(GroupHiddenZones);
        foreach (var group in HideableZones.Values)
            group.Init();

        foreach (var bush in _zoneList.Where(zone => zone.type == VizZoneTag.Bushes))
            FindGroundOf(bush);

        ConnectZones();
    }

    public IReadOnlyList<VizZone> Zones => _zoneList;
    public List<int> ZonesOutsideCanSee { get; }
    public Dictionary<int, HideableZoneGroup> HideableZones { get; } = [];
    public Dictionary<int, HashSet<int>> BushesByContainingZone { get; } = [];

    /// <summary>Who sees into a zone, or the outside.</summary>
    public ZoneSight SightInto(int zoneId) => _sights[zoneId];

    /// <summary>
    /// Of the zones that contain the point, the one whose centre is nearest; none when it is outside.
    /// </summary>
    public VizZone? FindMostLikelyContainingZone(Vector3 queryPoint, Vector3 testPoint)
    {
        _index.GetAllPotentiallyInRange(_candidates, queryPoint, Visio.ZONE_SEARCH_RADIUS, 0);
        (VizZone? nearest, var least) = (null, float.MaxValue);
        foreach (var candidate in _candidates)
        {
            var distance = Vector3.DistanceSquared(queryPoint, candidate.position);
            if (distance < least && candidate is VizZone zone && zone.Contains(testPoint))
                (nearest, least) = (zone, distance);
        }

        return nearest;
    }

    private void Admit(VizZone zone)
    {
        if (zone.ZoneId < 0)
        {
            warning("VizZone: negative values not allowed");
            zone._zoneId = 0;
        }

        if (!zone.visibleZonesICanSee.Contains(zone.ZoneId))
            zone.visibleZonesICanSee.Add(zone.ZoneId);

        if (zone.collider is null)
            softWarning("[VISIO] VizZone without Collider", zone);
        else
            _index.Add(zone);
    }

    private void GroupHiddenZones(VizZone zone)
    {
        foreach (var hidden in _zoneList.Where(other => zone.hiddenZones.Contains(other.ZoneId)))
        {
            HideableZones.TryAdd(zone.ZoneId, new HideableZoneGroup(zone.ZoneId));
            HideableZones[zone.ZoneId].AddZone(hidden);
            hidden.ZoneHider ??= HideableZones[zone.ZoneId];
        }
    }

    private void FindGroundOf(VizZone bush)
    {
        var above = bush.position + Vector3.Up * BushSearchHeight;
        var found = FindMostLikelyContainingZone(above, above);
        if (found == bush)
        {
            warning($"Could not find containing viz zone for bush at {bush.position}");
            return;
        }

        var id = bush.containingZoneForBushes = found?.ZoneId ?? Visio.OUTSIDE_ZONEID;
        bush.visibleZonesICanSee.Add(id);
        BushesByContainingZone.TryAdd(id, []);
        BushesByContainingZone[id].Add(bush.ZoneId);
    }

    private void ConnectZones()
    {
        foreach (var id in _zoneList.Select(zone => zone.ZoneId).Append(Visio.OUTSIDE_ZONEID).Distinct())
        {
            HashSet<int> seers =
                [id, .. _zoneList.Where(zone => zone.visibleZonesICanSee.Contains(id)).Select(zone => zone.ZoneId)];
            if (ZonesOutsideCanSee.Contains(id))
                seers.Add(Visio.OUTSIDE_ZONEID);

            _sights[id] = new ZoneSight(seers, [.. seers]);
        }

        foreach (var zone in _zoneList)
        {
            // Whoever sees the ground that a bush grows on sees someone uncovered in it.
            var (covered, uncovered) = _sights[zone.ZoneId];
            if (_sights.TryGetValue(zone.containingZoneForBushes, out var ground))
                uncovered.UnionWith(ground.Covered);

            zone.externalZonesThatSeeMe.UnionWith(covered);
            zone.externalZonesThatSeeMeUncovered.UnionWith(uncovered);
        }
    }
}

/// <summary>The zones from which an object is seen while it is covered, and while it is not.</summary>
internal readonly record struct ZoneSight(HashSet<int> Covered, HashSet<int> Uncovered);
