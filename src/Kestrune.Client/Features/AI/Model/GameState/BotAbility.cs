/*
 * Gives bots one way to read an ability, whether live or restored from a recording. With a live
 * ability behind it, reading a property fetches the current value and also stores it in the
 * matching serialized field; without one, the property returns what is stored.
 */
using Newtonsoft.Json;

namespace Kestrune.FeatureAI.Model;

/// <summary>One of a bot's abilities. Read back from a recording, it answers with what was last seen.</summary>
public sealed class BotAbility
{
    public AbilityId id;
    public int abilityIndex;
    public float minRange;
    public float maxRange;

    private readonly Ability? _ability;
    [JsonProperty] private bool _unlocked;
    [JsonProperty] private AbilityStateQuery.State _stateQuery;
    [JsonProperty] private int _level;

    public BotAbility()
    {
    }

    public BotAbility(Ability ability)
    {
        (_ability, id, abilityIndex) = (ability, ability.id, ability.abilityIndex);
        // Both ranges are read once, with the definition's value as the fallback, so later
        // attribute changes do not show here.
        minRange = ability.attributes.Optional(AttributeName.minRange, ability.definition.minRange);
        maxRange = ability.attributes.Optional(AttributeName.maxRange, ability.definition.maxRange);
        (_unlocked, _stateQuery, _level) = (unlocked, stateQuery, level);
    }

    /// <summary>As it stands now, no longer following the live ability.</summary>
    public BotAbility Snapshot() => new()
    {
        id = id,
        abilityIndex = abilityIndex,
        minRange = minRange,
        maxRange = maxRange,
        _unlocked = unlocked,
        _stateQuery = stateQuery,
        _level = level,
    };

    /// <summary>
    /// Reading has a side effect: each of the three fields is only as fresh as the last read of its
    /// property.
    /// </summary>
    public bool unlocked => _unlocked = _ability?.unlocked ?? _unlocked;
    public AbilityStateQuery.State stateQuery => _stateQuery = _ability?.stateQuery ?? _stateQuery;
    public int level => _level = _ability?.currentLevel.gameplayLevel ?? _level;
}
