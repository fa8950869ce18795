/*
 * Declares the fields that Json.NET fills from the static data file; the other half of the class
 * indexes many of them afterwards. The initial value decides what happens when the file omits a
 * member. A list that starts empty simply adds nothing to its lookup, whereas a null one either
 * fails the read, if the lookups require it, or stays null. A new list that must be found by name
 * also needs a dictionary and a call in SortIntoDictionaries.
 */
using Kestrune.Core.Model.CombatValues;
using Kestrune.Economy;
using Kestrune.FeatureBattlepass.Model;
using Kestrune.FeatureCharacterLevel.Model;
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureLadder.Model;
using Kestrune.FeatureMegaMap.Model;
using Kestrune.FeatureMegaMapRadar.Model;
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureMissions.Model;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureTerrainModifier;
using Kestrune.GameModeBattleRoyale;
using Kestrune.GameModeDeathMatch;
using Kestrune.GameModeDuels;
using Kestrune.GameModeGoldRush;
using Kestrune.GameModeSandbox;
using Kestrune.GameModeTutorial;
using Contract = Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Core.Model;

/// <summary>The static data file as the game reads it. The fields' names are the file's format.</summary>
public sealed partial class StaticDataModel
{
    /// <summary>
    /// Null when the file gives no version; building the lookups does not depend on it.
    /// </summary>
    public string? version;
    public string? baseVersion;

    // Named lists.
    public List<NamedStaticDataEntry<ArmorDefinition>> armorDefinitions = [];
    public List<NamedStaticDataEntry<StartingGoldDefinition>> startingGoldDefinitions = [];
    public List<NamedStaticDataEntry<AbilityProgressionData>> abilityProgression = [];
    public List<NamedStaticDataEntry<CameraSettingsDefinitions>> cameraSettingsDefinitions = [];
    public List<NamedStaticDataEntry<CircleOfDeathDefinition>> circlesOfDeath = [];
    public List<NamedStaticDataEntry<FallDamageDefinition>> fallDamageDefinitions = [];
    public List<NamedStaticDataEntry<LadderDefinition>> ladderDefinitions = [];
    public List<NamedStaticDataEntry<TerrainModifierDefinition>> terrainModifierControllers = [];
    public List<NamedStaticDataEntry<CharacterAIParameters>> characterAIParameters = [];
    /// <summary>
    /// Starts as null so that a file without it can be told from one with an empty list. Required
    /// rejects the first and accepts the second. The same holds for the deathmatch, duels, gold
    /// rush and tutorial lists.
    /// </summary>
    public List<NamedStaticDataEntry<BattleRoyaleDefinition>> battleRoyaleDefinitions = null!;
    public List<NamedStaticDataEntry<ConsumablesData>> consumablesData = [];
    public List<NamedStaticDataEntry<DeathMatchDefinition>> deathmatchDefinitions = null!;
    public List<NamedStaticDataEntry<DuelsDefinition>> duelsDefinitionsDefinitions = null!;
    public List<NamedStaticDataEntry<GoldRushDefinition>> goldRushDefinitions = null!;
    /// <summary>
    /// Indexed by the entry's name, not by a code name inside the table.
    /// </summary>
    public List<NamedStaticDataEntry<Contract.GameModeXpTable>> gameModeProgressionData = [];
    public List<NamedStaticDataEntry<MapDefinition>> mapSettings = [];
    public List<NamedStaticDataEntry<MapRadar.RadarDefinition>> radarSettings = [];
    public List<NamedStaticDataEntry<TutorialDefinition>> tutorialDefinitions = null!;
    /// <summary>
    /// The only list of modes that the file may omit.
    /// </summary>
    public List<NamedStaticDataEntry<SandboxDefinition>> sandboxDefinitions = [];

    // Definition lists and single records.
    public List<AbilityDefinition> abilities = [];
    /// <summary>
    /// These definitions have no entry name beside them, so they are indexed by the code name in
    /// their basic data, which must be unique in the list.
    /// </summary>
    public List<ArenaDefinition> arenaDefinitions = [];
    /// <summary>
    /// Stays null if the file omits it. The lookups do not require it, so the read still succeeds;
    /// bundles, dailyRewards and trophyRoad behave alike.
    /// </summary>
    public Contract.AscensionStates ascension = null!;
    /// <summary>
    /// A struct, so it is never null itself, but both of its strings are null when the file omits
    /// them.
    /// </summary>
    public CatalogSettings addressableSettings;
    public List<AssetsForBundle> assetsForBundles = [];
    public List<BattlepassDefinition> battlepasses = [];
    public BotSettingsDefinition botSettings = new();
    public Contract.BundleList bundles = null!;
    public CharacterClassDefinitions characterClassDefinitions = new();
    public List<CharacterDefinition> characterDefinitions = [];
    public CharacterLevelDefinition characterLevelDefinition = new();
    public BoonConfigOverride[] boonOverrides = [];
    public List<CurrencyDefinition> currencies = [];
    /// <summary>
    /// StaticDataHandler publishes this and the next two on the game and calls GenerateLookups on
    /// each, so their own lookups are not ready when this model has just been read.
    /// </summary>
    public SoundFxDefinitions soundFxDefinitions = new();
    public SoundFxClipDefinitions soundFxClipDefinitions = new();
    public SoundFxSetups soundFxSetups = new();
    public EnvironmentalData environmentalData;
    public MovementModifiers movementModifiers = new();
    public VisibilityZoneSettingsCollection visibilityZoneSettingsCollection;
    public HeroUnlockPathDefinition heroPath;
    public List<MenuTutorialDefinition> menuTutorialDefinitions = [];
    /// <summary>
    /// Required by the lookups, which index its Definitions by lower-cased code name.
    /// </summary>
    public Contract.MissionDefinitions missionDefinitions = null!;
    public List<MissionCycleDefinition> missionCycleDefinitions = [];
    public PlayerLevelProgression playerLevelProgression;
    public PlayerLevelRewards playerLevelRewards;
    public TutorialTitleJourney tutorialTitleJourney = new();
    public GhostCountdownSettings ghostCountdownSettings;
    public Contract.DailyRewardsDefinition dailyRewards = null!;
    public Contract.TrophyRoadDefinition trophyRoad = null!;
}
