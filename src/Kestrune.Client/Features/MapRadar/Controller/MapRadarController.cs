/*
 * Listens to MapRadar for the one radar whose key equals _key and shows it with a marker built
 * from _radarTemplates. CreateView makes that marker at initialisation, and Place then moves it,
 * first for the radar's creation and again for its position updates. Place uses both map and view,
 * so they must be set before an event reaches it.
 */
using Kestrune.FeatureMegaMap.Model;
using Kestrune.FeatureMegaMap.View;
using Kestrune.FeatureMegaMapRadar.Model;

namespace Kestrune.FeatureMegaMapRadar.Controller;

/// <summary>Draws one radar's circle on the map, taking each announced radius as canvas units.</summary>
public class MapRadarController : ArenaBaseController
{
    internal Template[] _radarTemplates = [];
    internal Color _color = Color.White;
    internal string _key = "";

    private MegaMapUIHook _hook = null!;

    public MapRadarController()
    {
        lifecycle.AddDependency<Map>(found => map = found);
        lifecycle.AddDependency<MegaMapUIHook>(found => _hook = found);
        lifecycle.AddDependency<MegaMapRadarUIHook>();
        lifecycle.AddDependency<MapRadar>(found => mapRadar = found);
        lifecycle.onInitialize += CreateView;
        lifecycle.onObserve += () =>
        {
            // A radar is announced before it has a target, with its position still at the default,
            // so the circle starts at the world origin until an update comes.
            lifecycle.Observe(mapRadar.onRadarCreated, (key, radar) => Place(key, radar.position, radar.radius));
            lifecycle.Observe(mapRadar.onUpdatePosition, Place);
        };
    }

    protected Map map { get; private set; } = null!;
    protected MapRadar mapRadar { get; private set; } = null!;
    protected IMarkerView view { get; private set; } = null!;
    protected MapPosition mapPosition { get; private set; }

    protected void Place(string key, Vector3 centre, float radius)
    {
        // Both events carry the key of whichever radar changed.
        if (key != _key)
            return;
        mapPosition = map.WorldToMapScale(centre);
        view.SetMarkerPosition(mapPosition, radius);
    }

    private void CreateView()
    {
        view = CompositeMarkerView.Create(_radarTemplates, check(_hook.Get<SceneObject>()));
        view.ChangeColor(_color);
    }
}
