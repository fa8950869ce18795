/*
 * Holds the pick-up kinds read from the data file, one list for each concrete type, and finds them
 * by id or by type. Json.NET fills the lists, then the deserialization callback passes their
 * entries to Add, which fills the two lookups that the queries read. A definition given to Add
 * from code gets into the lookups but into none of the lists.
 */
using System.Runtime.Serialization;
using Kestrune.FeatureAbilityToken.Model;
using Kestrune.FeatureGoldMultiplier;
using Newtonsoft.Json;

namespace Kestrune.FeatureConsumables.Model;

/// <summary>The kinds that an arena offers; the data file has a list for each.</summary>
public sealed class ConsumableDefinitions
{
    public List<AbilityTokenDefinition> abilityTokenDefinitions = [];
    public List<ArmorConsumableDefinition> armorConsumableDefinitions = [];
    public List<GoldPileConsumableDefinition> goldPileConsumableDefinitions = [];
    public List<GoldStackConsumableDefinition> goldStackConsumableDefinitions = [];
    public List<GoldMultiplierConsumableDefinition> goldMultiplierConsumableDefinitions = [];
    public List<HealthPotionConsumableDefinition> healthPotionConsumableDefinitions = [];
    public List<SpeedPotionConsumableDefinition> speedPotionConsumableDefinitions = [];
    public List<TemplateConsumableDefinition> templateConsumableDefinitions = [];
    public List<UpgradeAbilitiesTokenDefinition> upgradeAbilitiesTokenDefinitions = [];

    private readonly OrderedDictionary<string, ConsumableDefinition> _definitionsById = [];
    private readonly Dictionary<Type, ConsumableDefinition> _definitionsByType = [];

    /// <summary>
    /// Keeps the order of the calls to Add: after loading, ability tokens come first and super
    /// tokens last.
    /// </summary>
    [JsonIgnore] public IReadOnlyList<ConsumableDefinition> all => _definitionsById.Values;

    /// <summary>
    /// Throws KeyNotFoundException for an unknown id.
    /// </summary>
    public ConsumableDefinition DefinitionBy(string definitionId) => _definitionsById[definitionId];

    /// <summary>The last definition of that kind.</summary>
    public T DefinitionFor<T>() where T : ConsumableDefinition => (T)_definitionsByType[typeof(T)];

    /// <summary>
    /// Ids must be unique across all the lists, not just within one. A repeated id is reported and
    /// the first definition keeps its place in both lookups. Two of one type with the ids "a" and
    /// "b" are both found by id, but the type lookup ends up with "b".
    /// </summary>
    public void Add(ConsumableDefinition? definition)
    {
        if (definition is not null
            && ensure(_definitionsById.TryAdd(definition.id, definition), $"Repeated id {definition.id}"))
            _definitionsByType[definition.GetType()] = definition;
    }

    /// <summary>
    /// Json.NET calls this once the lists are filled; before that, both lookups are empty.
    /// </summary>
    [OnDeserialized]
    private void Index(StreamingContext context)
    {
        abilityTokenDefinitions.ForEach(Add);
        armorConsumableDefinitions.ForEach(Add);
        goldPileConsumableDefinitions.ForEach(Add);
        goldStackConsumableDefinitions.ForEach(Add);
        goldMultiplierConsumableDefinitions.ForEach(Add);
        healthPotionConsumableDefinitions.ForEach(Add);
        speedPotionConsumableDefinitions.ForEach(Add);
        templateConsumableDefinitions.ForEach(Add);
        upgradeAbilitiesTokenDefinitions.ForEach(Add);
    }
}
