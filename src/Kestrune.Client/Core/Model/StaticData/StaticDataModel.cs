using Kestrune.Economy;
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
    public string? version;
    public string? baseVersion;

    // Named lists.
    public List<NamedStaticDataEntry<BattleRoyaleDefinition>> battleRoyaleDefinitions = null!;
    public List<NamedStaticDataEntry<DeathMatchDefinition>> deathmatchDefinitions = null!;
    public List<NamedStaticDataEntry<DuelsDefinition>> duelsDefinitionsDefinitions = null!;
    public List<NamedStaticDataEntry<GoldRushDefinition>> goldRushDefinitions = null!;
    public List<NamedStaticDataEntry<TutorialDefinition>> tutorialDefinitions = null!;
    public List<NamedStaticDataEntry<SandboxDefinition>> sandboxDefinitions = [];

    // Definition lists and single records.
    public List<ArenaDefinition> arenaDefinitions = [];
    public Contract.AscensionStates ascension = null!;
    public CatalogSettings addressableSettings;
    public Contract.BundleList bundles = null!;
    public List<CurrencyDefinition> currencies = [];
    public EnvironmentalData environmentalData;
    public Contract.MissionDefinitions missionDefinitions = null!;
    public GhostCountdownSettings ghostCountdownSettings;
    public Contract.DailyRewardsDefinition dailyRewards = null!;
    public Contract.TrophyRoadDefinition trophyRoad = null!;
}
