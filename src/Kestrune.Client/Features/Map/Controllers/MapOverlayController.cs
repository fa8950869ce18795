/*
 * Runs the map's window. Arena events show and hide it, and each showing applies the size, zoom
 * and opacity of the arena's map settings. Recentering the map shifts the picture, and camera
 * changes roll the content. Applying the settings also sets the scale of the shared Map, on which
 * marker positions and radii depend.
 */
using Kestrune.FeatureMegaMap.Model;

namespace Kestrune.FeatureMegaMap.Controller;

/// <summary>The map's window: it keeps the arena's picture under the focused hero, turned as the camera is.</summary>
public sealed class MapOverlayController : ArenaBaseDialogController
{
    /// <summary>
    /// Side of the square picture. The map's scale and the picture's rect are both worked out from
    /// it, so they stay in step.
    /// </summary>
    public const short TEXTURE_SIZE = 1024;

    private const string MAP_DIMENSIONS_NOT_SPECIFIED = "Specify the map's dimensions in the arena's scene.";

    internal UiRect[] _parentsRect = [];
    internal UiRect _mapRect = null!;
    internal SceneObject _rotatableContent = null!;
    internal UiGroup _mapCanvasGroup = null!;

    /// <summary>Metres that the picture covers.</summary>
    internal float _mapWidth;

    internal float _mapHeight;

    /// <summary>Where the world's origin lies in the picture, from its middle.</summary>
    internal Vector3 _offset = Vector3.Zero;

    private MainCamera _camera = null!;
    private MapOverlay _mapOverlay = null!;
    private Map _map = null!;

    public MapOverlayController()
    {
        lifecycle.AddDependency<MainCamera>(found => _camera = found);
        lifecycle.AddDependency<LocalHumanPlayerCharacter>();
        lifecycle.AddDependency<Map>(found => _map = found);
        lifecycle.AddDependency<MapOverlay>(found => _mapOverlay = found);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserveMap;
    }

    /// <summary>
    /// Raises the arena's event instead of calling Hide, so any other observer of that event hears
    /// it too.
    /// </summary>
    public void CallHideMegaMap() => arena.events.OnHideMegaMap();

    // Hiding the window is what disables this controller.
    protected override void HandleDisable()
    {
    }

    private void HandleInitialize()
    {
        check(_parentsRect.Length > 0);
        // The first rect is the one published as the map's place on the screen, so the order of
        // the array matters.
        _mapOverlay.frame = _parentsRect[0];
        check(_mapWidth > 0 && _mapHeight > 0, () => MAP_DIMENSIONS_NOT_SPECIFIED);
        // Applied once here, because the observer added later only hears of changes.
        TurnWith(_camera.currentCameraSettings);
    }

    private void HandleObserveMap()
    {
        lifecycle.Observe(onShow, ApplySettings);
        lifecycle.Observe(onHide, _mapOverlay.Disable);
        lifecycle.Observe(arena.events.onShowMegaMap, () => Show());
        lifecycle.Observe(arena.events.onHideMegaMap, () => Hide());
        // The shift is the negated hero position in canvas units, so the picture moves against the
        // hero's movement.
        lifecycle.Observe(_map.events.onRecenter, shift => _mapRect.AnchoredPosition = (shift + _offset).XY);
        lifecycle.Observe(_camera.onCameraSettingsChanged, TurnWith);
    }

    private void TurnWith(CameraSettings settings) => _rotatableContent.Turned(roll: settings.yaw);

    private void ApplySettings()
    {
        var settings = MapDefinition.Of(arena);
        check(settings.size > 0 && settings.zoom > 0);
        // The same zoom must go into the scale here and the picture's size below. With a map 256
        // metres wide and zoom 2, the scale is 8 units a metre and the picture 2048 units wide, so
        // 256 metres span it exactly.
        _map.SetZoom(settings.zoom, _mapWidth, _mapHeight, TEXTURE_SIZE);
        foreach (var frame in _parentsRect)
            frame.Size = new Vector2(settings.size);
        _mapRect.Size = new Vector2(settings.zoom * TEXTURE_SIZE);
        _mapCanvasGroup.Alpha = settings.opacity;
    }
}
