/*
 * Forms the root object that StaticDataJsonContext reads and writes, passing each constructor
 * parameter on to the readonly field of the same name. No parameter has a default and the context
 * demands required ones, so a file that lacks any of these members is refused. JSON members
 * without a counterpart here are skipped on reading and are therefore absent when the object is
 * written back. A new parameter without a default makes existing files unreadable until they carry
 * it.
 */
using System.Collections.Immutable;
using Kestrune.Economy;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Orvel.StaticData;

/// <summary>The members of a static data file that the backend and the client share.</summary>
public sealed class StaticDataRevision(
    ImmutableArray<AbilityDefinition> abilities,
    ImmutableArray<StaticDataEntry<AbilityProgressionData>> abilityProgression,
    ImmutableArray<ArenaDefinition> arenaDefinitions,
    AscensionStates ascension,
    ImmutableArray<BattlePassDefinition> battlepasses,
    BundleList bundles,
    ImmutableArray<HeroDefinition> characterDefinitions,
    ImmutableArray<CurrencyDefinition> currencies,
    DailyRewardsDefinition dailyRewards,
    ImmutableArray<StaticDataEntry<GameModeXpTable>> gameModeProgressionData,
    HeroUnlockPathDefinition heroPath,
    ImmutableArray<MenuTutorialDefinition> menuTutorialDefinitions,
    ImmutableArray<MissionCycleDefinition> missionCycleDefinitions,
    MissionDefinitions missionDefinitions,
    PlayerXPTable playerLevelProgression,
    PlayerLevelRewards playerLevelRewards,
    TrophyRoadDefinition trophyRoad)
{
    public readonly ImmutableArray<AbilityDefinition> Abilities = abilities;
    /// <summary>
    /// A list of name and value pairs, not a dictionary, so file order is kept and a repeated name
    /// raises no error here.
    /// </summary>
    public readonly ImmutableArray<StaticDataEntry<AbilityProgressionData>> AbilityProgression = abilityProgression;
    public readonly ImmutableArray<ArenaDefinition> ArenaDefinitions = arenaDefinitions;
    public readonly AscensionStates Ascension = ascension;
    public readonly ImmutableArray<BattlePassDefinition> Battlepasses = battlepasses;
    /// <summary>
    /// The list is an object around its array, so the JSON nests a bundles member inside bundles.
    /// </summary>
    public readonly BundleList Bundles = bundles;
    /// <summary>
    /// The JSON key follows the member's name and not its element type, hence characterDefinitions
    /// for heroes.
    /// </summary>
    public readonly ImmutableArray<HeroDefinition> CharacterDefinitions = characterDefinitions;
    public readonly ImmutableArray<CurrencyDefinition> Currencies = currencies;
    public readonly DailyRewardsDefinition DailyRewards = dailyRewards;
    public readonly ImmutableArray<StaticDataEntry<GameModeXpTable>> GameModeProgressionData = gameModeProgressionData;
    public readonly HeroUnlockPathDefinition HeroPath = heroPath;
    public readonly ImmutableArray<MenuTutorialDefinition> MenuTutorialDefinitions = menuTutorialDefinitions;
    public readonly ImmutableArray<MissionCycleDefinition> MissionCycleDefinitions = missionCycleDefinitions;
    public readonly MissionDefinitions MissionDefinitions = missionDefinitions;
    public readonly PlayerXPTable PlayerLevelProgression = playerLevelProgression;
    public readonly PlayerLevelRewards PlayerLevelRewards = playerLevelRewards;
    public readonly TrophyRoadDefinition TrophyRoad = trophyRoad;
}
