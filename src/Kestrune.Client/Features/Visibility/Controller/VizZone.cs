namespace Kestrune.FeatureVisibility.Controller;

public enum VizZoneTag
{
    None,
    Outside,
    InsideBuilding,
    Bushes,
    Roof,
    Doorway,
}

/// <summary>
/// A place with its own sight lines, shaped by the box or sphere collider on its object. Several may share an id and so
/// form one zone; each must be small enough for its centre to be within <see cref="Visio.ZONE_SEARCH_RADIUS"/> of all
/// of it.
/// </summary>
public sealed class VizZone : Behaviour, IGraphObject
{
    /// <summary>Besides itself and, for a bush, the zone that it grows in.</summary>
    public List<int> visibleZonesICanSee = [];

    /// <summary>The zones whose renderers are switched off while the focused character is in this one.</summary>
    public int[] hiddenZones = [];

    /// <summary>What disappears when this zone is hidden: by default everything on and below its own object.</summary>
    public SceneObject? optionalRoot;

    /// <summary>What is drawn only while this zone is hidden.</summary>
    public SceneObject? optionalAppearingObjects;

    internal int _zoneId;
    internal string _definitionKey = "";
    internal VizZoneTag _zoneType = VizZoneTag.InsideBuilding;

    private float? _cachedRadius;
    private Vector3? _cachedPosition;

    public int ZoneId => _zoneId;
    public VizZoneTag type => _zoneType;
    public string definitionKey => _definitionKey;
    public VisibilityZoneDefinition definition { get; internal set; } = VisibilityZoneDefinition.DefaultDefinition;
    public HashSet<int> externalZonesThatSeeMe { get; } = [];
    public HashSet<int> externalZonesThatSeeMeUncovered { get; } = [];
    public int containingZoneForBushes { get; internal set; } = Visio.UNPLACED_ZONEID;
    public HideableZoneGroup? ZoneHider { get; set; }

    public float radius => _cachedRadius ??= collider?.Bounds.Size.XZ.Length() ?? 0;
    public Vector3 position => _cachedPosition ??= SceneObject.Position;
    public string displayName => nameof(VizZone);
    public bool IsActiveAndEnabled => true;

    internal ConvexCollider? collider => field ??= SceneObject.Get<ConvexCollider>();

    public void RequestExplode() => throw new NotSupportedException("A visibility zone cannot explode.");

    /// <summary>A zone that is not turned fills its bounds, whatever its shape.</summary>
    public bool Contains(Vector3 point) =>
        collider?.Bounds.Contains(point) == true && (SceneObject.EulerAngles.Y == 0 || collider.Contains(point));
}
