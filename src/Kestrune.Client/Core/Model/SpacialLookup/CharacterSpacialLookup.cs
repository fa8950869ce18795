/*
 * Keeps its character in the arena's grid while enabled and caches the grid objects near it. A
 * repeating timer calls Refresh, which queries the grid into _potentiallyVisible; the two range
 * methods then search that cache and not the grid. The dependency callback has to supply
 * _spacialLookup before the enable handler uses it.
 */
namespace Kestrune.Core.Model;

/// <summary>Answers a character's range queries from the few objects that could soon come into sight.</summary>
public sealed class CharacterSpacialLookup : CharacterComponent
{
    private readonly GraphObjectCollection _potentiallyVisible = [];
    private readonly Func<IGraphObject, bool> _isAnother;
    private ArenaSpacialLookup _spacialLookup = null!;

    public CharacterSpacialLookup(Game inGame, Arena inArena, Character inCharacter)
        : base(inGame, inArena, inCharacter)
    {
        // Keeps the character out of its own query results.
        _isAnother = item => item != character;
        lifecycle.AddDependency<ArenaSpacialLookup>(lookup => _spacialLookup = lookup);
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += () => _spacialLookup.graph.Add(character);
        lifecycle.onDisable += () => _spacialLookup.graph.Remove(character);
    }

    public bool TryGetAllInRange<T>(ICollection<T> results, float range, Func<T, bool>? filter = null)
        where T : class =>
        _potentiallyVisible.TryGetAllInRange(results, character, range, includeItemRadius: false, filter);

    public void ParseAllInRange<T>(float range, Action<T> visitor) where T : class =>
        _potentiallyVisible.ParseAllInRange(character, range, includeItemRadius: false, visitor);

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onCharacterDestroyed, HandleCharacterDestroyed);
        lifecycle.ObserveTimer(character.events.onTimer, Refresh, repeatInterval: ArenaSpacialLookup.UPDATE_INTERVAL);
    }

    private void Refresh()
    {
        // Brings the character's own entry up to date before the grid is queried.
        _spacialLookup.graph.Update(character);
        // Gathered for the visibility range, so a query with a longer range can miss objects.
        _spacialLookup.graph.GetAllPotentiallyInRange(
            _potentiallyVisible,
            character.position,
            character.unmodifiedDefinition.visibility.range,
            game.environmentalData.maxPossibleGraphObjectSpeed,
            _isAnother);
    }

    private void HandleCharacterDestroyed(Character destroyed)
    {
        // Refresh comes only once a second, so without this a query could still return the
        // destroyed character until the next one.
        _potentiallyVisible.Remove(destroyed);
        if (destroyed == character)
            _spacialLookup.graph.Remove(character);
    }
}
