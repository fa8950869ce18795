/*
 * Keeps one tick per character and one per named place, and tells listeners through events when a
 * tick is added, updated or removed. On each arena update the character ticks get a fresh
 * position, visibility, type and colour, while place ticks are only announced, since their fields
 * belong to whoever called AddTick. A character's tick is never taken out again; its visible flag
 * is what hides it.
 */
namespace Kestrune.FeatureOffscreenTick.Model;

/// <summary>Decides which characters and places deserve an arrow at the edge of the screen.</summary>
public sealed class OffscreenTick : ArenaComponent
{
    private static readonly Color SAME_TEAM_COLOR = new(0.6f, 1, 0.6f);
    private static readonly Color OTHER_TEAM_COLOR = new(1, 0.8f, 0.8f);
    private static readonly Color TARGET_COLOR = Color.Red;

    public Event<Tick> onTickAdded = new("OffscreenTick.onTickAdded");
    public Event<Tick> onTickRemoved = new("OffscreenTick.onTickRemoved");
    public Event<Tick> onCharacterTickVisibilityChanged = new("OffscreenTick.onCharacterTickVisibilityChanged");
    public Event<Tick> onTickUpdated = new("OffscreenTick.onTickUpdated");

    private readonly Dictionary<string, Tick> _nonCharacterTicks = [];
    private readonly Dictionary<Character, Tick> _characterTicks = [];
    private FocusedCharacter _focusedCharacter = null!;

    public OffscreenTick(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<FocusedCharacter>(found => _focusedCharacter = found);
        lifecycle.AddDependency<Teams>();
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    public enum TickType
    {
        SameTeam,
        OtherTeam,
        Target,
    }

    /// <summary>The arena's ticks, created on first use.</summary>
    public static OffscreenTick Of(Arena arena) =>
        arena.components.GetOptional<OffscreenTick>() ?? arena.components.AddEnabled(
            new OffscreenTick(arena.game, arena));

    /// <summary>A tick for a place; the caller keeps its fields up to date.</summary>
    public Tick AddTick(string id)
    {
        // The new tick is announced with its fields still at their defaults, so it is not visible
        // until the caller sets that.
        var tick = new Tick();
        // Add throws on an id already in use, before any listener hears of the new tick.
        _nonCharacterTicks.Add(id, tick);
        onTickAdded.Invoke(tick);
        return tick;
    }

    public void RemoveTick(string id)
    {
        // An unknown id throws here, so each removal needs an earlier AddTick with the same id.
        var tick = _nonCharacterTicks[id];
        _nonCharacterTicks.Remove(id);
        onTickRemoved.Invoke(tick);
    }

    public Tick GetCharacterTick(Character character) => _characterTicks[character];
    /// <summary>
    /// Builds a new list on each call, so ticks can be added or removed while a caller walks
    /// through it.
    /// </summary>
    public List<Tick> GetAllTicks() => [.. _nonCharacterTicks.Values, .. _characterTicks.Values];

    public void SetCharacterTickColor(Character character, Color color)
    {
        var tick = GetCharacterTick(character);
        (tick.color, tick.colorOverriden) = (color, true);
    }

    /// <summary>
    /// Only clears the flag; the colour of the tick's type comes back with the next HandleUpdate.
    /// </summary>
    public void UnsetCharacterTickColor(Character character) => GetCharacterTick(character).colorOverriden = false;

    private static Color ColorOf(TickType type) => type switch
    {
        TickType.SameTeam => SAME_TEAM_COLOR,
        TickType.Target => TARGET_COLOR,
        _ => OTHER_TEAM_COLOR,
    };

    private void HandleInitialize()
    {
        foreach (var character in arena.characters.allCharacters)
            AddCharacterTick(character);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        lifecycle.Observe(arena.events.onCharacterFullyInitialized, AddCharacterTick);
        lifecycle.Observe(arena.match.events.onStartMatch, ResetColors);
    }

    private void AddCharacterTick(Character character)
    {
        var type = TypeOf(character);
        var tick = new Tick { position = character.smoothedPosition, color = ColorOf(type), tickType = type };
        // A character can arrive both from HandleInitialize and from onCharacterFullyInitialized.
        // TryAdd keeps the first tick and announces it once, so listeners that key their own
        // objects by tick get no second one.
        if (_characterTicks.TryAdd(character, tick))
            onTickAdded.Invoke(tick);
    }

    private void ResetColors()
    {
        foreach (var (character, tick) in _characterTicks)
            tick.color = ColorOf(TypeOf(character));
    }

    private void HandleUpdate()
    {
        if (arena.quitting)
            return;
        foreach (var (character, tick) in _characterTicks)
        {
            // Remembered before the assignment below overwrites it, or a change could not be
            // noticed. A new tick starts out hidden, so its first wanted update counts as a
            // change.
            var wasVisible = tick.visible;
            (tick.position, tick.visible, tick.tickType) =
                (character.smoothedPosition, IsWanted(character), TypeOf(character));
            if (!tick.colorOverriden)
                tick.color = ColorOf(tick.tickType);
            if (tick.visible != wasVisible)
                onCharacterTickVisibilityChanged.Invoke(tick);
            // Raised on every update, changed or not, and after the fields are written, so
            // listeners read this update's values.
            onTickUpdated.Invoke(tick);
        }

        foreach (var tick in _nonCharacterTicks.Values)
            onTickUpdated.Invoke(tick);
    }

    /// <summary>
    /// The team is asked first: a teammate stays SameTeam even while being targeted.
    /// </summary>
    private TickType TypeOf(Character character) =>
        _focusedCharacter.IsSameTeam(character) ? TickType.SameTeam
        : _focusedCharacter.IsTargeting(character) ? TickType.Target
        : TickType.OtherTeam;

    /// <summary>
    /// Outside an ongoing round, or while the focused character is blind, no character gets an
    /// arrow. Otherwise a teammate must be a living player, whether seen or not, while anyone else
    /// must pass the focused character's sight query.
    /// </summary>
    private bool IsWanted(Character character)
    {
        if (arena.match.roundState != RoundState.Ongoing || !character.enabled
            || _focusedCharacter.IsThisCharacter(character) || _focusedCharacter.IsBlind())
            return false;
        return _focusedCharacter.IsSameTeam(character)
            ? character is { isPlayer: true, health.isAlive: true }
            : _focusedCharacter.CanSeeQueryWithDistance(character);
    }

    public sealed class Tick
    {
        public Color color;
        public Vector3 position;
        public bool visible;
        /// <summary>
        /// While true, HandleUpdate leaves the colour alone.
        /// </summary>
        public bool colorOverriden;
        public TickType tickType;
    }
}
