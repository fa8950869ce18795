/*
 * Holds the current focus and moves it at once, after a delay, or when the watched hero dies. A
 * requested character waits in _nextFocus until UpdateFocusedCharacter accepts it; SetFocus then
 * stores it, raises onFocusChange and reobserves, which runs HandleObserve again and ties the
 * forwarded events to the new character. Changes of attack range only set a flag, which
 * HandleQueuedEvents turns into one refresh of the ring.
 */
namespace Kestrune.Core.Model;

/// <summary>
/// The character that the camera, the interface and the rules of sight follow: the local hero, or the one being
/// watched. Its events are passed on, so observers keep one subscription however often the focus moves.
/// </summary>
public sealed partial class FocusedCharacter : ArenaComponent
{
    public const float TIMER_BEFORE_CHANGING_FOCUS = 3.5f;

    public Event<Character> onFocusChange = new();
    public Event<Character?> onCurrentTargetChanged = new();

    /// <summary>Carries the previous and the new amount.</summary>
    public Event<int, int> onGoldChanged = new();

    public Event<int, float> onLevelUp = new();
    public Event onLineOfSightChanged = new();
    public Event onTargetToggle = new();
    public Event onWithinAttackRangeChanged = new();

    /// <summary>
    /// The character asked for but not yet focused. It is cleared only when a switch succeeds, so a
    /// refused or cancelled one leaves it set.
    /// </summary>
    private Character? _nextFocus;
    private bool _delayedEventAttackWithinRange;

    public FocusedCharacter(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.onObserve += HandleObserve;
        // The switch timer is not a lifecycle observation, so nothing else would take it back when
        // the component is disabled.
        lifecycle.onDisable += CancelSwitchTimer;
    }

    /// <summary>None until the match's features are set up.</summary>
    public Character? focus { get; private set; }

    public void ChangeFocusNow(Character? character)
    {
        _nextFocus = character;
        UpdateFocusedCharacter();
    }

    public void ChangeFocusAfterTime(Character? character)
    {
        // A timer event may hold the same handler several times, so the earlier request is removed
        // before a new one starts.
        CancelSwitchTimer();
        _nextFocus = character;

        // Not through the lifecycle, whose observations end with every change of focus.
        arena.events.onTimer.Subscribe(
            HandleSwitchTimer, SyncedTime.time + TIMER_BEFORE_CHANGING_FOCUS, repeatCount: 1);
    }

    public void NextFocus() => Step(reverse: false);

    public void PreviousFocus() => Step(reverse: true);

    /// <summary>When the hero being watched dies, its killer is watched next, or whoever summoned the killer.</summary>
    public void ConsiderSwitchOnDeath(AutopsyReport report)
    {
        var (dead, killer) = (report.character, report.killer);
        // The death of the character waiting to be focused matters too, since the pending switch
        // would then be refused.
        if (!IsThisCharacter(dead) && _nextFocus?.viewID != dead.viewID)
            return;

        // With no living killer other than the victim, the next living hero is taken; if there is
        // none, null is passed on and the timer searches again when it runs.
        if (killer is null || killer.health.isDead || killer == dead)
            ChangeFocusAfterTime(GetNextCharacterToFocus(reverse: false));
        else
            ChangeFocusAfterTime(killer.isPlayer ? killer : SummonerOf(killer));
    }

    public void HandleQueuedEvents()
    {
        if (!_delayedEventAttackWithinRange)
            return;

        _delayedEventAttackWithinRange = false;
        RefreshRing();
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, ChooseFirstFocus);
        // On the first pass there is no focus, and only the setup event is observed;
        // ChooseFirstFocus then reobserves and brings control back here with one.
        if (focus is null)
            return;

        lifecycle.Observe(focus.events.onLevelUp, onLevelUp.Invoke);
        var targeting = focus.targeting.events;
        lifecycle.Observe(targeting.onWithinAttackRangeChanged, () => _delayedEventAttackWithinRange = true);
        lifecycle.Observe(targeting.onLineOfSightChanged, RefreshRing);
        lifecycle.Observe(targeting.onCurrentTargetChanged, onCurrentTargetChanged.Invoke);
        lifecycle.Observe(focus.gold.onChanged, onGoldChanged.Invoke);
    }

    private void ChooseFirstFocus() => SetFocus(game.isHeadlessClient
        ? arena.characters.heroCharacters[0]
        : arena.components.Get<LocalHumanPlayerCharacter>().character);

    private void SetFocus(Character character)
    {
        // Must be set before Reobserve, because HandleObserve subscribes to whatever focus holds
        // at that moment.
        focus = character;
        onFocusChange.Invoke(character);
        lifecycle.Reobserve();
    }

    private bool UpdateFocusedCharacter()
    {
        // Done before the focus moves, so that a refresh still owed goes to the character it was
        // queued for.
        HandleQueuedEvents();
        if (_nextFocus is not { health.isDead: false } next || IsThisCharacter(next))
            return false;

        var previous = focus;
        _nextFocus = null;
        SetFocus(next);
        previous?.UpdateMaterialState();
        next.UpdateMaterialState();
        return true;
    }

    private void HandleSwitchTimer()
    {
        // The chosen character may have died during the delay, or none was found; the next living
        // hero is tried instead.
        if (!UpdateFocusedCharacter())
            NextFocus();
    }

    private void CancelSwitchTimer() => arena.events.onTimer.Unsubscribe(HandleSwitchTimer);

    private void RefreshRing() => focus?.RefreshCharacterRing();

    private void Step(bool reverse)
    {
        if (GetNextCharacterToFocus(reverse) is { } next)
            ChangeFocusNow(next);
    }

    /// <summary>
    /// Null when no hero has that viewID, in which case the switch timer falls back to the next
    /// hero.
    /// </summary>
    private Character? SummonerOf(Character creature) => arena.characters.heroCharacters
        .FirstOrDefault(hero => hero.viewID == creature.playerSessionParameters.masterCharacterViewId);

    private Character? GetNextCharacterToFocus(bool reverse)
    {
        var heroes = arena.characters.heroCharacters.ToList();
        // FindIndex gives -1 when there is no focus or it is not in the list; the search then
        // starts at the first hero.
        var start = Math.Max(0, heroes.FindIndex(IsThisCharacter));
        // With fewer than two teams defined, or no focus, heroes of every team qualify.
        var team = arena.definition.teamsDefinitions.Length >= 2 ? GetFocusTeam() : null;
        // Walks the circle once from start. With 4 heroes and start 1 the order is 1, 2, 3, 0
        // forwards and 1, 0, 3, 2 in reverse, as (1 + 4 - 1) % 4 is 0. An empty list gives null.
        return Enumerable.Range(0, heroes.Count)
            .Select(step => heroes[(start + (reverse ? heroes.Count - step : step)) % heroes.Count])
            .FirstOrDefault(hero =>
                !hero.health.isDead && !IsThisCharacter(hero) && (team is null || hero.teamId == team.teamId));
    }
}
