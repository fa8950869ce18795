namespace Kestrune.Content.Kit;

/// <summary>
/// The places of one arena that block sight. Each stands on its origin and is placed like a prop; none may be longer
/// than about 28 m. The arena needs the <see cref="Driver"/> even when it has no zones.
/// </summary>
public sealed class Zones
{
    /// <summary>Above the top of a jump, and below the point at which the ground around a bush is looked up.</summary>
    private const float BushHeight = 2.8f;

    private const float Footing = 0.8f;

    /// <summary>About how many metres apart a thicket's bushes stand; its sides fit them best as multiples.</summary>
    private const float BushSpacing = 1.4f;

    // Everyone under the sky sees these, and from these everything under the sky is seen.
    private readonly List<int> _open = [Visio.OUTSIDE_ZONEID];
    private readonly List<VizZone> _zones = [];

    /// <summary>The cover alone, to lay over foliage.</summary>
    public SceneObject Bush(float width, float depth) => Box(VizZoneTag.Bushes, width, BushHeight, depth, out _);

    /// <summary>A bed of bushes with its cover.</summary>
    public SceneObject Thicket(Props props, float width, float depth)
    {
        var (columns, rows) = (Plants(width), Plants(depth));
        return Bush(width, depth).Containing(Enumerable.Range(0, columns * rows).Select(plant => props.Bush().At(
            ((plant % columns + 0.5f) / columns - 0.5f) * width, 0, ((plant / columns + 0.5f) / rows - 0.5f) * depth)));

        static int Plants(float metres) => Math.Max(1, (int)MathF.Round(metres / BushSpacing));
    }

    /// <summary>
    /// A room that those outside cannot see into. Its roof disappears while the focused hero is inside.
    /// </summary>
    public SceneObject Building(float width, float height, float depth, SceneObject roof)
    {
        foreach (var renderer in roof.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.IsStatic = false;

        var room = Box(VizZoneTag.InsideBuilding, width, height, depth, out var inside);
        var rooftop = Box(VizZoneTag.Roof, width, BushHeight, depth, out var above).At(0, height + Footing, 0);
        (above.optionalRoot, inside.hiddenZones) = (roof, [above.ZoneId]);
        _open.Add(above.ZoneId);
        return room.Containing(rooftop);
    }

    /// <summary>A threshold, which sees both ways and is seen from both sides.</summary>
    public SceneObject Doorway(SceneObject building, float width = 3, float depth = 3)
    {
        var inside = building.Require<VizZone>();
        var threshold = Box(VizZoneTag.Doorway, width, BushHeight, depth, out var door);
        door.visibleZonesICanSee.Add(inside.ZoneId);
        door.hiddenZones = inside.hiddenZones;
        _open.Add(door.ZoneId);
        return threshold;
    }

    /// <summary>Call after the last zone has been made.</summary>
    public SceneObject Driver()
    {
        foreach (var zone in _zones)
            zone.visibleZonesICanSee.AddRange(_open);

        return new SceneObject("Visibility").With(
            new Visio { _zonesOutsideCanSee = _open }, new ActiveSceneObjectManager(), new FocusedCharacterFollower());
    }

    private SceneObject Box(VizZoneTag tag, float width, float height, float depth, out VizZone zone)
    {
        _zones.Add(zone = new VizZone { _zoneId = _zones.Count, _zoneType = tag });
        var volume = new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(width, height + Footing, depth),
            Center = Vector3.Up * (height - Footing) / 2,
        };
        return new SceneObject($"{tag}").With(zone, volume).OnLayer(LayerNames.VisibilityZone);
    }
}
