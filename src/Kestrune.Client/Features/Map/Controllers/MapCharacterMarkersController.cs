/*
 * Owns one marker view for each player character and a circle for the focused hero's sight range.
 * Enabling creates the circle and the markers of characters already present, arena events add and
 * remove later ones, and disabling cleans them all up. Each arena update recentres the map and
 * then places the markers against the new centre. Observers of the map's events can override the
 * focused hero's colour and the visibility of each marker.
 */
using Kestrune.FeatureMegaMap.Model;
using Kestrune.FeatureMegaMap.View;

namespace Kestrune.FeatureMegaMap.Controller;

/// <summary>
/// Keeps the map centred on the focused hero, with a marker for it, its team and the enemies it can see.
/// </summary>
public sealed class MapCharacterMarkersController : ArenaBaseController
{
    public Template characterMarkerTemplate = null!;
    public SceneObject characterMarkerParent = null!;
    public Template visibleRangeMarkerTemplate = null!;
    public SceneObject visibleRangeMarkerParent = null!;

    /// <summary>
    /// AddMarker lets in player characters only. The views are owned here, so an entry must not be
    /// dropped without Cleanup on its view.
    /// </summary>
    private readonly Dictionary<Character, IMarkerView> _markers = [];
    private IMarkerView? _visibilityRangeMarker;
    private FocusedCharacter _focusedCharacter = null!;
    private MainCamera _camera = null!;
    private Map _map = null!;

    public MapCharacterMarkersController()
    {
        lifecycle.AddDependency<Map>(found => _map = found);
        lifecycle.AddDependency<MapOverlay>();
        lifecycle.AddDependency<Teams>();
        lifecycle.AddDependency<MainCamera>(found => _camera = found);
        lifecycle.AddDependency<FocusedCharacter>(found => _focusedCharacter = found);
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += HandleDisable;
    }

    /// <summary>Shows every living hero.</summary>
    public static bool VisibleForDebug { get; set; }

    /// <summary>Shows how far the focused hero sees.</summary>
    public static bool VisibleRangeIsVisible { get; set; }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onUpdate, UpdateMarkers);
        lifecycle.Observe(arena.events.onCharacterFullyInitialized, AddMarker);
        lifecycle.Observe(arena.events.onCharacterDestroyed, RemoveMarker);
    }

    private void HandleEnable()
    {
        _visibilityRangeMarker = DotMarkerView.Create<CircleMarkerView>(
            visibleRangeMarkerTemplate, visibleRangeMarkerParent);
        _visibilityRangeMarker.ChangeColor(Color.Blue);
        _visibilityRangeMarker.SetActive(false);
        // Characters initialised before this point are picked up here, the later ones through the
        // event. AddMarker skips a character that already has a marker, so the two routes cannot
        // make duplicates.
        foreach (var character in arena.characters.allCharacters)
            AddMarker(character);
        UpdateMarkers();
    }

    private void HandleDisable()
    {
        foreach (var marker in _markers.Values)
            marker.Cleanup();
        _markers.Clear();
        _visibilityRangeMarker?.Cleanup();
        // Set to null so that the null checks elsewhere skip a circle that has been cleaned up.
        _visibilityRangeMarker = null;
    }

    private void AddMarker(Character character)
    {
        if (character.isPlayer && !_markers.ContainsKey(character))
            _markers[character] = DotMarkerView.Create<SpriteMarkerView>(
                characterMarkerTemplate, characterMarkerParent);
    }

    private void RemoveMarker(Character character)
    {
        if (_markers.Remove(character, out var marker))
            marker.Cleanup();
    }

    private void UpdateMarkers()
    {
        // With the minimap switched off nothing is recentred or moved, and the markers keep their
        // last state.
        if (!FeaturesToggled.Minimap.isOn)
            return;
        // This has to come before the loop: WorldToMapScale subtracts the centre stored by
        // Recenter, so markers placed earlier would lag one update behind the map.
        _map.Recenter(_focusedCharacter.currentFocusSmoothedPosition);
        foreach (var (character, marker) in _markers)
            UpdateMarker(character, marker);
    }

    private void UpdateMarker(Character character, IMarkerView marker)
    {
        var sameTeam = _focusedCharacter.IsSameTeam(character);
        // Death hides a marker for teammates too. A living enemy needs the debug flag or the
        // focused hero's sight, though an observer may still overrule the result below.
        var visible = character.health.isAlive
            && (sameTeam || VisibleForDebug || _focusedCharacter.CanSeeCharacter(character));
        var color = sameTeam ? Color.Blue : Color.Red;
        var turn = 0f;
        if (_focusedCharacter.IsThisCharacter(character))
        {
            // Zero is the middle of the window, where Recenter keeps the focused hero. The range
            // is turned from metres into canvas units: 20 metres at 4 units a metre give a radius
            // of 80.
            _visibilityRangeMarker?.SetMarkerPosition(
                MapPosition.zero, _map.Rescale(character.unmodifiedDefinition.visibility.range));
            _visibilityRangeMarker?.SetActive(VisibleRangeIsVisible);
            color = Color.Green;
            // The colour is passed by reference, so an observer can replace the green; this is
            // raised for the focused hero alone.
            _map.events.onOverrideLocalCharacterColor.Invoke(character, ref color);
            // The camera's yaw less the hero's, so 90 and 30 give a turn of 60 and equal yaws give
            // 0. Other characters keep 0.
            turn = _camera.currentCameraSettings.yaw - character.forward.Yaw;
        }

        // A hidden marker is placed and coloured again before it shows, so most enemies cost nothing here.
        _map.events.onForceVisibility.Invoke(character, ref visible);
        if (visible)
        {
            marker.ChangeColor(color);
            marker.SetMarkerPosition(_map.WorldToMapScale(character.smoothedPosition));
            marker.SetMarkerRotation(Quaternion.Around(Vector3.UnitZ, turn));
        }

        marker.SetActive(visible);
    }
}
