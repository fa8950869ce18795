/*
 * Sorts the definition's attributes once, at initialize, into one dictionary of numbers and one of
 * resources. Numbers are then looked up with the ability's gameplay level on each read, so a level
 * change shows at the next read without any refresh. The indexer is the strict way in; the
 * optional lookups test for the attribute first and then go through it.
 */
namespace Kestrune.Core.Model;

/// <summary>An ability's numbers, read at its current level.</summary>
public sealed class AbilityAttributes : CharacterSubcomponent
{
    private readonly Ability _ability;
    private readonly Dictionary<AttributeName, SingleItemOrListFloat> _floats = [];
    private readonly Dictionary<AttributeName, ResourceNames> _resources = [];

    public AbilityAttributes(Ability ability) : base(ability.lifecycle, ability.game, ability.arena, ability.character)
    {
        _ability = ability;
        lifecycle.onInitialize += HandleInitialize;
    }

    public IReadOnlyDictionary<AttributeName, SingleItemOrListFloat> floats => _floats;
    public IReadOnlyDictionary<AttributeName, ResourceNames> resources => _resources;

    /// <summary>The attribute must exist.</summary>
    public float this[AttributeName name] => _floats[name][_ability.currentLevel.gameplayLevel];

    public bool TryGetSpecificLevel(AttributeName name, int level, out float value)
    {
        var exists = _floats.TryGetValue(name, out var values);
        // A missing attribute gives 0, which could also be a real value, so callers must go by the
        // returned flag.
        value = values?[level] ?? 0;
        return exists;
    }

    public float Optional(AttributeName name, float fallback) => OptionalIf(true, name, fallback);

    public float OptionalIf(bool mayBeMissing, AttributeName name, float fallback)
    {
        if (_floats.ContainsKey(name))
            return this[name];
        // Reports a missing attribute that was required; the fallback is what the caller gets
        // after that.
        ensure(mayBeMissing, $"Attribute {name} not found in {_ability.codeName} definition");
        return fallback;
    }

    /// <summary>0, with a warning, when neither exists.</summary>
    public float Optional(AttributeName name, AttributeName alternate)
    {
        // The first name wins when both exist, as for an ability that defines effectDuration as
        // well as duration.
        if (_floats.ContainsKey(name))
            return this[name];
        if (_floats.ContainsKey(alternate))
            return this[alternate];
        softWarning($"Attribute {name} not found in nor it's alternate {alternate} in {_ability.codeName} definition");
        return 0;
    }

    private void HandleInitialize()
    {
        foreach (var attribute in _ability.definition.attributes)
        {
            // The two tests are independent: an attribute can land in both dictionaries, in one,
            // or in neither when its list is empty and it has no resource.
            if (attribute.values is { Count: > 0 } values)
            {
                // One value serves all levels, or there is one for each of the 30; a list of 12
                // fails. Changing MAX_ABILITY_LEVEL_TOTAL means changing the full lists in the
                // definitions too.
                check(
                    values.Count is 1 or Ability.MAX_ABILITY_LEVEL_TOTAL,
                    $"Ability attribute values needs to be of length 1 or {Ability.MAX_ABILITY_LEVEL_TOTAL}");
                // Add throws on a name that is already there, so a definition may give numbers for
                // a name only once.
                _floats.Add(attribute.name, values);
            }

            if (attribute.resource != default)
                _resources.Add(attribute.name, attribute.resource);
        }
    }
}
