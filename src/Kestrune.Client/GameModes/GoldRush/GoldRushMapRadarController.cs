/*
 * Draws the leader's circle and the way to it on the map, from the radar data that
 * GoldRushLeaderTracker registers under the same key. Leader changes, opening the map and enabling
 * run UpdateVisibility, which switches the circle's view and hides the path marker. A recentring
 * of the map runs Redraw, which places the circle and passes the path marker new end points.
 */
using Kestrune.FeatureMegaMap.View;
using Kestrune.FeatureMegaMapRadar.Controller;

namespace Kestrune.GameModeGoldRush;

/// <summary>Shows on the map roughly where the King is, and the way there.</summary>
public sealed class GoldRushMapRadarController : MapRadarController
{
    /// <summary>The local King's own marker: the leader's yellow, as the map's 8-bit colours give it.</summary>
    private static readonly Color LocalLeaderMarkerColor = Color.Hex(0xFFEB04);

    internal Template _leaderPathPrefab = null!;

    private GoldRush _goldRush = null!;
    private FocusedCharacter _focusedCharacter = null!;
    private MapPathsUIHook _paths = null!;
    private IMarkerView _leaderPathMarker = null!;

    public GoldRushMapRadarController()
    {
        // Has to be the key under which the tracker registers its radar, because Redraw looks the
        // data up by it.
        _key = GoldRushLeaderTracker.GOLD_RUSH_LEADER_RADAR_KEY;
        lifecycle.AddDependency<GoldRush>(mode => _goldRush = mode);
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.AddDependency<MapPathsUIHook>(hook => _paths = hook);
        lifecycle.onInitialize += () =>
            _leaderPathMarker = DotMarkerView.Create<IMarkerView>(_leaderPathPrefab, _paths.Get<SceneObject>());
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += UpdateVisibility;
    }

    /// <summary>
    /// False while the match is not running, while there is no leader, and for a local player who
    /// leads himself. It compares with the local character, not with the followed one.
    /// </summary>
    private bool isShown =>
        arena.match.isInProgress && _goldRush.leader is { } leader && leader != _goldRush.localCharacter;

    private void HandleObserve()
    {
        lifecycle.Observe(_goldRush.onGoldLeaderUpdate, _ => UpdateVisibility());
        lifecycle.Observe(arena.events.onShowMegaMap, UpdateVisibility);
        lifecycle.Observe(map.events.onRecenter, _ => Redraw());
        lifecycle.Observe(map.events.onOverrideLocalCharacterColor, ColorLeader);
    }

    private void UpdateVisibility()
    {
        var (leader, show) = (_goldRush.leader, isShown);
        log.Medium($"[HandleGoldLeaderUpdate] progress={arena.match.isInProgress} LeaderNull={leader is null} "
            + $"LeaderIsLocal={leader is not null && leader == _goldRush.localCharacter} show={show}");
        view.SetActive(show);
        _leaderPathMarker.SetActive(false);
    }

    /// <summary>
    /// The colour comes by reference: it is overwritten for the leader and left as it came for
    /// anyone else.
    /// </summary>
    private void ColorLeader(Character character, ref Color color)
    {
        if (character == _goldRush.leader)
            color = LocalLeaderMarkerColor;
    }

    private void Redraw()
    {
        // The map can recentre with nobody to mark, so the radar is read only when the circle is
        // due.
        if (!isShown)
            return;

        var radar = mapRadar.GetData(_key);
        // The circle takes its radius in the map's scale, while ShowWay below gets the radius
        // unscaled together with the map.
        Place(_key, radar.position, map.Rescale(radar.radius));
        _leaderPathMarker.ShowWay(map, _focusedCharacter.currentFocusSmoothedPosition, radar.position, radar.radius);
    }
}
