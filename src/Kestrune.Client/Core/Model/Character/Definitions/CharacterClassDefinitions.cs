/*
 * Finds character classes by name or by ability. Init must run after deserialization and before
 * any lookup: until then the map is empty and both lookups fall back to None.
 */
using Newtonsoft.Json;

namespace Kestrune.Core.Model;

public sealed class CharacterClassDefinitions
{
    [JsonProperty("definitions", Required = Required.Always)]
    private readonly List<CharacterClassDefinition> _definitions = [];

    private Dictionary<string, CharacterClassDefinition> _mapByClassName = [];

    /// <summary>
    /// Throws if two definitions have the same class name.
    /// </summary>
    public void Init() => _mapByClassName = _definitions.ToDictionary(definition => definition.className);

    public CharacterClassDefinition Get(string className) =>
        _mapByClassName.GetValueOrDefault(className, CharacterClassDefinition.None);

    /// <summary>
    /// An ability that several classes list, such as a shared one, yields whichever class is found
    /// first.
    /// </summary>
    public string ClassNameFor(string abilityCodeName) => _mapByClassName.Values
        .FirstOrDefault(definition => definition.abilities.Contains(abilityCodeName), CharacterClassDefinition.None)
        .className;
}
