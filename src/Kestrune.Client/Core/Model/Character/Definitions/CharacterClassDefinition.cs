/*
 * Describes a character class and the abilities that belong to it, as read from JSON. Once the
 * fields are filled, a deserialization callback derives the list without shared abilities.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Kestrune.Core.Model;

public sealed class CharacterClassDefinition
{
    public static readonly IReadOnlyList<string> SharedAbilities = ["Mount"];
    public static readonly CharacterClassDefinition None = new();

    [JsonRequired] public string className = "None";
    [JsonRequired] public bool showAimIndicator;
    [JsonRequired] public List<string> abilities = [];
    [JsonIgnore] public List<string> abilitiesUniqueForClass = [];

    /// <summary>
    /// Abilities of "Mount" and "Dash" leave only "Dash" here, while the full list keeps both.
    /// </summary>
    [OnDeserialized]
    private void LeaveOutSharedAbilities(StreamingContext context) =>
        abilitiesUniqueForClass = abilities.FindAll(ability => !SharedAbilities.Contains(ability));
}
