/*
 * Switches the renderers of several zones as one. Zones are gathered with AddZone; Init then
 * collects their renderers into two lists and turns off those that appear only while the group is
 * hidden. From then on ZoneHide and ZoneShow put the two lists in opposite states. Before Init
 * both lists are empty, so neither call changes anything.
 */
namespace Kestrune.FeatureVisibility.Controller;

/// <summary>What is out of the way while the focused character is in one zone: a building's roof, as a rule.</summary>
public sealed class HideableZoneGroup(int zoneId)
{
    private readonly List<VizZone> _zones = [];
    private List<Renderer> _meshRenderers = [];
    private List<Renderer> _oppositeDayMeshRenderers = [];

    public int ZoneId { get; } = zoneId;
    public IReadOnlyList<VizZone> ContainingZones => _zones;

    public void AddZone(VizZone? zone)
    {
        if (zone is not null && !_zones.Contains(zone))
            _zones.Add(zone);
    }

    public void Init()
    {
        // The lists are snapshots: zones or renderers added later are not switched until Init runs
        // again.
        _meshRenderers = RenderersOf(zone => zone.optionalRoot ?? zone.SceneObject);
        _oppositeDayMeshRenderers = RenderersOf(zone => zone.optionalAppearingObjects);
        EnableMeshes(false, _oppositeDayMeshRenderers);
    }

    public void ZoneHide() => SetHidden(true);

    public void ZoneShow() => SetHidden(false);

    private static void EnableMeshes(bool enable, List<Renderer> renderers)
    {
        foreach (var renderer in renderers)
            renderer.Enabled = enable;
    }

    private List<Renderer> RenderersOf(Func<VizZone, SceneObject?> root) =>
        [.. _zones.SelectMany(zone => root(zone)?.GetAllInChildren<Renderer>(includeInactive: true) ?? [])];

    private void SetHidden(bool hidden)
    {
        EnableMeshes(!hidden, _meshRenderers);
        EnableMeshes(hidden, _oppositeDayMeshRenderers);
    }
}
