/*
 * Turns the lists read from the static data file into dictionaries. Json.NET calls
 * SortIntoDictionaries once the fields are filled, and that method passes each list to a helper
 * that indexes it by entry name or by code name. An exception on the way leaves isSorted false,
 * and StaticDataHandler then refuses the model. The dictionaries hold the same objects as the
 * lists, not copies.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureLadder.Model;
using Kestrune.FeatureMegaMap.Model;
using Kestrune.FeatureMegaMapRadar.Model;
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureMissions.Model;
using Kestrune.FeatureTerrainModifier;
using Newtonsoft.Json;
using GameModeXpTable = Kestrune.Orvel.StaticData.Definitions.GameModeXpTable;
using MissionDefinition = Kestrune.Orvel.StaticData.Definitions.MissionDefinition;

namespace Kestrune.Core.Model;

// Built right after reading. A key that comes twice fails the whole read.
public sealed partial class StaticDataModel
{
    /// <summary>In the order of the modes' lists, which searches by code name rely on.</summary>
    [JsonIgnore] public readonly OrderedDictionary<string, GameModeDefinition> gameModeDefinitionsByName = [];

    /// <summary>
    /// Holds lists because several entries may share a code name. Sandboxes are absent here, though
    /// they are in gameModeDefinitionsByName.
    /// </summary>
    [JsonIgnore] public readonly Dictionary<string, List<GameModeDefinition>> gameModeDefinitionsByCodeName = [];
    [JsonIgnore] public readonly Dictionary<string, CameraSettingsDefinitions> cameraSettingsDefinitionsByName = [];
    [JsonIgnore] public readonly Dictionary<string, FallDamageDefinition> fallDamageDefinitionsByName = [];
    [JsonIgnore] public readonly Dictionary<string, LadderDefinition> ladderDefinitionsByName = [];
    [JsonIgnore] public readonly Dictionary<string, TerrainModifierDefinition> terrainModifierControllersByName = [];
    [JsonIgnore] public readonly Dictionary<string, ArenaDefinition> arenaDefinitionsByName = [];
    [JsonIgnore] public readonly Dictionary<string, CircleOfDeathDefinition> circlesOfDeathByName = [];
    [JsonIgnore] public readonly Dictionary<string, ArmorDefinition> armorDefinitionsByName = [];
    [JsonIgnore] public readonly Dictionary<string, StartingGoldDefinition> startingGoldDefinitionsByName = [];
    [JsonIgnore] public readonly Dictionary<string, AbilityProgressionData> abilityProgressionByName = [];
    [JsonIgnore] public readonly Dictionary<string, ConsumablesData> consumablesDataByName = [];
    [JsonIgnore] public readonly Dictionary<string, MapDefinition> mapSettingsByName = [];
    [JsonIgnore] public readonly Dictionary<string, MapRadar.RadarDefinition> radarSettingsByName = [];
    [JsonIgnore] public readonly Dictionary<string, CharacterAIParameters> characterAIParametersByName = [];
    [JsonIgnore] public readonly Dictionary<string, MenuTutorialDefinition> menuTutorialDefinitionsByName = [];
    [JsonIgnore] public readonly Dictionary<string, MissionCycleDefinition> missionCycleDefinitionsByName = [];

    /// <summary>By code name in lower case.</summary>
    [JsonIgnore] public readonly Dictionary<string, MissionDefinition> missionDefinitionsByName = [];

    [JsonIgnore] public readonly Dictionary<string, GameModeXpTable> gameModeProgressionDataByName = [];

    /// <summary>
    /// True only after every lookup is complete. StaticDataHandler checks it because the reader can
    /// hand back a model whose sorting failed midway.
    /// </summary>
    internal bool isSorted { get; private set; }

    /// <summary>
    /// TValue may be a base type of T, which lets lists of different mode types fill the one lookup
    /// of GameModeDefinition. Add throws on a name that is already there, even if it came from
    /// another list.
    /// </summary>
    private static void IndexByName<T, TValue>(
        List<NamedStaticDataEntry<T>> entries, IDictionary<string, TValue> lookup) where T : TValue
    {
        foreach (var (name, value) in entries)
            lookup.Add(name, value);
    }

    /// <summary>
    /// For definitions that carry their own key. Add throws if two share a code name or if one has
    /// none.
    /// </summary>
    private static void IndexByCodeName<T>(List<T> definitions, Dictionary<string, T> lookup) where T : Definition
    {
        foreach (var definition in definitions)
            lookup.Add(definition.basic.codeName, definition);
    }

    /// <summary>
    /// Turns a missing member into an error that names it. The compiler passes the argument's text
    /// as the name, so Required(goldRushDefinitions) reports "goldRushDefinitions".
    /// </summary>
    private static T Required<T>(T? member, [CallerArgumentExpression(nameof(member))] string name = "") =>
        member ?? throw new InvalidDataException($"The static data has no \"{name}\".");

    /// <summary>
    /// Must stay an instance method with a single StreamingContext parameter, or Json.NET rejects
    /// it as a callback.
    /// </summary>
    [OnDeserialized]
    private void SortIntoDictionaries(StreamingContext context)
    {
        IndexByName(abilityProgression, abilityProgressionByName);
        IndexByName(characterAIParameters, characterAIParametersByName);
        IndexByName(startingGoldDefinitions, startingGoldDefinitionsByName);
        IndexByName(fallDamageDefinitions, fallDamageDefinitionsByName);
        IndexByName(circlesOfDeath, circlesOfDeathByName);

        // Every mode's entry names share one lookup; sandboxes are not found by code name.
        IndexByName(Required(battleRoyaleDefinitions), gameModeDefinitionsByName);
        // The order of these calls is the order of gameModeDefinitionsByName, so a search that
        // takes the first match prefers battle royale to duels, and duels to deathmatch.
        IndexByName(Required(duelsDefinitionsDefinitions), gameModeDefinitionsByName);
        IndexByName(Required(deathmatchDefinitions), gameModeDefinitionsByName);
        IndexByName(Required(goldRushDefinitions), gameModeDefinitionsByName);
        IndexByName(Required(tutorialDefinitions), gameModeDefinitionsByName);
        // Not wrapped in Required, since this list starts out empty and a file without sandboxes
        // is accepted.
        IndexByName(sandboxDefinitions, gameModeDefinitionsByName);
        // The grouping needs no null checks of its own, because Required has already passed these
        // five lists above.
        GroupByCodeName(battleRoyaleDefinitions);
        GroupByCodeName(duelsDefinitionsDefinitions);
        GroupByCodeName(deathmatchDefinitions);
        GroupByCodeName(goldRushDefinitions);
        GroupByCodeName(tutorialDefinitions);

        IndexByName(ladderDefinitions, ladderDefinitionsByName);
        IndexByName(radarSettings, radarSettingsByName);
        IndexByName(mapSettings, mapSettingsByName);
        IndexByName(terrainModifierControllers, terrainModifierControllersByName);
        IndexByName(armorDefinitions, armorDefinitionsByName);
        IndexByName(consumablesData, consumablesDataByName);
        IndexByName(cameraSettingsDefinitions, cameraSettingsDefinitionsByName);
        // Callers must lower-case a code name before looking it up. Names that differ only in case
        // collide: "Daily" and "daily" both become "daily", and the second Add throws.
        foreach (var mission in Required(missionDefinitions).Definitions)
            missionDefinitionsByName.Add(mission.Basic.CodeName.ToLowerInvariant(), mission);
        IndexByCodeName(missionCycleDefinitions, missionCycleDefinitionsByName);
        IndexByName(gameModeProgressionData, gameModeProgressionDataByName);
        IndexByCodeName(menuTutorialDefinitions, menuTutorialDefinitionsByName);
        IndexByCodeName(arenaDefinitions, arenaDefinitionsByName);
        // Has to stay last, so that a throw anywhere above leaves the model marked as unsorted.
        isSorted = true;
    }

    /// <summary>
    /// Entry names are ignored here. Two entries "small" and "large" whose modes both have the code
    /// name "Duels" end up in one list of two, in file order.
    /// </summary>
    private void GroupByCodeName<T>(List<NamedStaticDataEntry<T>> entries) where T : GameModeDefinition
    {
        foreach (var (_, mode) in entries)
        {
            // Does nothing if the code name already has a list, so modes grouped earlier are kept.
            gameModeDefinitionsByCodeName.TryAdd(mode.basic.codeName, []);
            gameModeDefinitionsByCodeName[mode.basic.codeName].Add(mode);
        }
    }
}
