/*
 * Keeps a table of switches, one per priority, and announces through onSetLayer the layer of the
 * highest one that is on. Handlers for death, focus, targeting, ghost mode and round starts flip
 * the entries through Switch, which only marks the table dirty. HandleUpdate announces the outcome
 * at the next update, while some handlers call InvokeMostPriorityLayer to announce it at once.
 * HandleUpdate also rechecks from time to time whether the focused character can see this one.
 */
using Kestrune.FeatureSeeThrough.Model;

namespace Kestrune.Core.Model;

/// <summary>
/// Decides the layer that a character is drawn on. Each reason for one is a switch, and the highest that is on wins.
/// </summary>
public sealed class CharacterRendererLayer : CharacterComponent
{
    /// <summary>
    /// Each priority is also an index into _layers, so a new or moved one needs its entry at the
    /// same position there.
    /// </summary>
    public const int LOWEST_PRIORITY = 0;
    public const int ENEMY_X_RAY_PRIORITY = 1;
    public const int ALLY_X_RAY_PRIORITY = 2;
    public const int PLAYER_X_RAY_PRIORITY = 3;
    public const int HIGHLIGHT_PRIORITY = 4;
    public const int TARGET_COLOR_PRIORITY = 5;
    public const int DEAD_BODIES_PRIORITY = 6;
    public const int GHOST_PRIORITY = 7;
    public const int INVISIBLE_PRIORITY = 8;
    public const int TUTORIAL_INVISIBLE_PRIORITY = 9;
    public const int DEAD_BODIES_LOW_END_PRIORITY = 10;
    public const int UNITIALIZED_PRIORITY = 11;
    public const float DELAY_FOR_LOWEND_DEAD_BODIES_SECONDS = 3;

    public Event<PhysicsLayer> onSetLayer = new("CharacterRendererLayer.onSetLayer");

    private readonly LayerState[] _layers =
    [
        new(nameof(LOWEST_PRIORITY), PhysicsLayer.VisibleCharacters),
        new(nameof(ENEMY_X_RAY_PRIORITY), PhysicsLayer.EnemyXray),
        new(nameof(ALLY_X_RAY_PRIORITY), PhysicsLayer.AllyXray),
        new(nameof(PLAYER_X_RAY_PRIORITY), PhysicsLayer.PlayerXray),
        new(nameof(HIGHLIGHT_PRIORITY), PhysicsLayer.Highlighted),
        new(nameof(TARGET_COLOR_PRIORITY), PhysicsLayer.Targetted),
        new(nameof(DEAD_BODIES_PRIORITY), PhysicsLayer.VisibleCharacters),
        new(nameof(GHOST_PRIORITY), PhysicsLayer.invisibleCharacters),
        new(nameof(INVISIBLE_PRIORITY), PhysicsLayer.invisibleCharacters),
        new(nameof(TUTORIAL_INVISIBLE_PRIORITY), PhysicsLayer.TutorialInvisibleCharacters),
        new(nameof(DEAD_BODIES_LOW_END_PRIORITY), PhysicsLayer.invisibleCharacters),
        new(nameof(UNITIALIZED_PRIORITY), PhysicsLayer.invisibleCharacters),
    ];

    private FocusedCharacter _focusedCharacter = null!;
    /// <summary>
    /// Set by every Switch call, even one that changes nothing, and cleared once HandleUpdate has
    /// announced the layer.
    /// </summary>
    private bool _dirty;
    private float _recheckVisibilityTime;

    public CharacterRendererLayer(Game game, Arena arena, Character character) : base(game, arena, character)
    {
        DependsOnArenaComponent<Teams>();
        DependsOnCharacterComponent<SeeThrough>();
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += StopDeadBodyTimer;
    }

    public IReadOnlyList<LayerState> layers => _layers;

    private bool isFocused => _focusedCharacter.IsThisCharacter(character);

    /// <summary>None until the puppet has arrived.</summary>
    private HideableObject? hideable => character.puppetController is null ? null : character.hideableObject;

    public void MakeHiddenToCamera()
    {
        // The focused character is skipped; one that was hidden before it gained the focus keeps
        // the switch until MakeVisibleToCamera clears it.
        if (!isFocused)
            Switch(INVISIBLE_PRIORITY, true);
    }

    public void MakeVisibleToCamera() => Switch(INVISIBLE_PRIORITY, false);

    public void Highlight() => Switch(HIGHLIGHT_PRIORITY, true);

    public void RemoveHighlight() => Switch(HIGHLIGHT_PRIORITY, false);

    public void MakeTutorialInvisible()
    {
        // Works on the hideable object and not on the switches, and does nothing before the puppet
        // has arrived. MakeTutorialVisible passes the same hash code.
        if (!isFocused)
            hideable?.ApplyInvisibilityEffect(true, GetHashCode());
    }

    public void MakeTutorialVisible() => hideable?.ApplyInvisibilityEffect(false, GetHashCode());

    public void InvokeMostPriorityLayer()
    {
        // Searches from the highest priority down: with 0, 3 and 8 on, 8 wins. With none on the
        // result is -1 and nothing is announced.
        var winner = Array.FindLastIndex(_layers, state => state.on);
        if (winner >= 0)
            onSetLayer.Invoke(_layers[winner].layer);
    }

    private void HandleEnable()
    {
        // The uninitialized entry outranks the rest, so the character stays on invisibleCharacters
        // until that entry is turned off. The lowest entry stays on as the fallback when no other
        // reason applies.
        _layers[LOWEST_PRIORITY].on = _layers[UNITIALIZED_PRIORITY].on = true;
        InvokeMostPriorityLayer();
        // The random first wait keeps characters that are enabled together from rechecking in the
        // same frame.
        _recheckVisibilityTime = SyncedTime.time + QVRandom.NextFloat(1, 2);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(character.health.events.onDeath, HandleDeath);
        lifecycle.Observe(character.health.events.onResurrect, HandleResurrect);
        lifecycle.Observe(_focusedCharacter.onFocusChange, HandleFocusChange);
        lifecycle.Observe(_focusedCharacter.onCurrentTargetChanged, _ => HandleTargeting());
        lifecycle.Observe(_focusedCharacter.onWithinAttackRangeChanged, HandleTargeting);
        lifecycle.Observe(_focusedCharacter.onLineOfSightChanged, HandleTargeting);
        // Without HandleUpdate, a switch on the local human player reaches onSetLayer only at a
        // direct InvokeMostPriorityLayer call.
        if (!character.isLocalHumanPlayer)
            lifecycle.Observe(character.events.onUpdateEvenWhenDead, HandleUpdate);

        lifecycle.Observe(arena.match.events.onRoundStart, _ => HandleXRayLayer());
        lifecycle.Observe(arena.events.onCharacterFullyInitialized, HandleCharacterFullyInitialized);
        lifecycle.Observe(arena.events.onGhostModeActivated, ghost => HandleGhostMode(ghost, true));
        lifecycle.Observe(arena.events.onGhostModeDeactivated, ghost => HandleGhostMode(ghost, false));
    }

    private void HandleUpdate()
    {
        if (_recheckVisibilityTime < SyncedTime.time)
        {
            RecheckVisibility();
            // Counts on from the last due time, not from now, so checks missed during a long gap
            // are made up one per update.
            _recheckVisibilityTime++;
        }

        if (!_dirty)
            return;

        InvokeMostPriorityLayer();
        _dirty = false;
    }

    private void RecheckVisibility()
    {
        // The switch means hidden, so equal values are the mismatch to correct: visible while it
        // is on, or not visible while it is off. Without a hideable object nothing changes.
        if (hideable?.IsVisibleFromFocused is not { } isVisible || isVisible != _layers[INVISIBLE_PRIORITY].on)
            return;

        if (isVisible)
            MakeVisibleToCamera();
        else
            MakeHiddenToCamera();
    }

    private void HandleCharacterFullyInitialized(Character initialized)
    {
        if (character.IsSameAs(initialized))
            HandleXRayLayer();

        _layers[UNITIALIZED_PRIORITY].on = false;
        InvokeMostPriorityLayer();
    }

    // The new focus may target another character than the last one did, and has announced no change of target.
    private void HandleFocusChange(Character newFocus)
    {
        HandleTargeting();
        HandleXRayLayer();
        InvokeMostPriorityLayer();
    }

    private void HandleTargeting() => Switch(TARGET_COLOR_PRIORITY, _focusedCharacter.IsTargeting(character));

    private void HandleGhostMode(Character ghost, bool isActive)
    {
        if (!character.IsSameAs(ghost))
            return;

        Switch(GHOST_PRIORITY, isActive);
        // Must follow the ghost switch, which HandleXRayLayer reads to keep the x-ray entries off
        // for a ghost.
        HandleXRayLayer();
        InvokeMostPriorityLayer();
    }

    private void HandleXRayLayer()
    {
        var chosen = isFocused ? PLAYER_X_RAY_PRIORITY
            : _focusedCharacter.IsSameTeam(character) ? ALLY_X_RAY_PRIORITY
            : ENEMY_X_RAY_PRIORITY;
        // Turns on at most one of priorities 1 to 3: an ally gets 2 on with 1 and 3 off, and a
        // ghost gets none.
        for (var priority = ENEMY_X_RAY_PRIORITY; priority <= PLAYER_X_RAY_PRIORITY; priority++)
            Switch(priority, priority == chosen && !_layers[GHOST_PRIORITY].on);
    }

    private void HandleDeath()
    {
        // A body that nobody saw fall stays hidden.
        for (var priority = LOWEST_PRIORITY + 1; priority < _layers.Length; priority++)
        {
            // Afterwards 6 is on, and 8 only if it already was, so the body is drawn on
            // VisibleCharacters or stays on invisibleCharacters. Targeting and x-ray changes
            // during death rank below 6 and don't show.
            if (priority != INVISIBLE_PRIORITY)
                Switch(priority, priority == DEAD_BODIES_PRIORITY);
        }

        // Only quality level 0 goes on to hide the body after the delay.
        if (RenderSystem.Current.QualityLevel != 0)
            return;

        StopDeadBodyTimer();
        character.events.onTimer.Subscribe(
            HideDeadBody, SyncedTime.time + DELAY_FOR_LOWEND_DEAD_BODIES_SECONDS, repeatCount: 1);
    }

    private void HandleResurrect()
    {
        // A timer left pending would hide the character after its return.
        StopDeadBodyTimer();
        Switch(DEAD_BODIES_PRIORITY, false);
        Switch(DEAD_BODIES_LOW_END_PRIORITY, false);
        // Death cleared the x-ray entries, so the right one is chosen again; a highlight is not
        // restored.
        HandleXRayLayer();
        InvokeMostPriorityLayer();
    }

    private void HideDeadBody() => Switch(DEAD_BODIES_LOW_END_PRIORITY, true);

    private void StopDeadBodyTimer() => character.events.onTimer.Unsubscribe(HideDeadBody);

    /// <summary>
    /// LayerState is a struct, so this relies on _layers being an array, whose elements can be
    /// changed in place.
    /// </summary>
    private void Switch(int priority, bool on) => (_layers[priority].on, _dirty) = (on, true);

    public record struct LayerState(string debugLayerName, PhysicsLayer layer, bool on = false);
}
