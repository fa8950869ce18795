/*
 * Remembers one leader and drives two ticks from him: his own character tick, recoloured, and a
 * separate tick kept at the radar's position. Leader updates reach Follow, radar moves reach
 * MoveRadarTick, and UpdateRadarTick decides whether the second tick shows. HandleInitialize has
 * to create that tick and register the radar before any of these handlers run.
 */
using Kestrune.FeatureMegaMapRadar.Model;
using Kestrune.FeatureOffscreenTick.Model;

namespace Kestrune.GameModeGoldRush;

/// <summary>
/// Gives the King away: a golden arrow points at him while he is in sight, and otherwise at the radar's circle.
/// </summary>
public sealed class GoldRushLeaderTracker : ArenaComponent
{
    public const string GOLD_RUSH_LEADER_TICK_KEY = "GOLD_RUSHleader_TICK_KEY";
    public const string GOLD_RUSH_LEADER_RADAR_KEY = "GOLD_RUSHleader_RADAR_KEY";
    public const float GOLD_RUSH_TICK_UPDATE_INTERVAL = 1;

    private readonly GoldRush _goldRush;
    private MapRadar _mapRadar = null!;
    private FocusedCharacter _focusedCharacter = null!;
    private OffscreenTick _offscreenTick = null!;
    private OffscreenTick.Tick _radarTick = null!;
    private Character? _leader;

    public GoldRushLeaderTracker(GoldRush goldRush) : base(goldRush.game, goldRush.arena)
    {
        _goldRush = goldRush;
        lifecycle.AddDependency<MapRadar>(radar => _mapRadar = radar);
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    private void HandleInitialize()
    {
        _offscreenTick = OffscreenTick.Of(arena);
        _radarTick = _offscreenTick.AddTick(GOLD_RUSH_LEADER_TICK_KEY);
        (_radarTick.color, _radarTick.colorOverriden) = (GoldRush.GOLDleader_COLOR, true);

        var settings = check(_goldRush.definition.goldRush.radarSettingsName);
        // The settings go in first, since the instance registered next refers to them by name.
        _mapRadar.RegisterRadarSettings(settings);
        _mapRadar.RegisterRadarInstance(GOLD_RUSH_LEADER_RADAR_KEY, settings);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_goldRush.onGoldLeaderUpdate, Follow);
        lifecycle.Observe(_mapRadar.onUpdatePosition, MoveRadarTick);
        lifecycle.Observe(_offscreenTick.onCharacterTickVisibilityChanged, _ => UpdateRadarTick());
        // The check is repeated at an interval because neither a new leader nor a change of focus
        // calls UpdateRadarTick by itself.
        lifecycle.ObserveTimer(arena.events.onTimer, UpdateRadarTick, repeatInterval: GOLD_RUSH_TICK_UPDATE_INTERVAL);
    }

    private void Follow(Character leader)
    {
        // The previous leader loses the colour first, or two characters would point as leader at
        // once.
        if (_leader is not null)
            _offscreenTick.UnsetCharacterTickColor(_leader);
        _leader = leader;
        _offscreenTick.SetCharacterTickColor(leader, GoldRush.GOLDleader_COLOR);
        // Only the master client asks for the radar's target; the other clients just recolour the
        // tick here.
        if (game.isMasterClient)
            _mapRadar.RequestSetTarget(GOLD_RUSH_LEADER_RADAR_KEY, leader);
    }

    private void MoveRadarTick(string key, Vector3 position, float radius)
    {
        // The event carries the key of the radar that moved, so positions of other radars are
        // dropped.
        if (key == GOLD_RUSH_LEADER_RADAR_KEY)
            _radarTick.position = position;
    }

    /// <summary>
    /// Needs a known leader whose own tick is hidden and who is not the followed character. The
    /// null test stands first because both later calls take the leader.
    /// </summary>
    private void UpdateRadarTick() => _radarTick.visible = _leader is not null
        && !_offscreenTick.GetCharacterTick(_leader).visible && !_focusedCharacter.IsThisCharacter(_leader);
}
