using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>
/// Everything the backend knows of the signed-in player. In every view each member must be present, yet a backend may
/// send null for any text, collection or nested view.
/// </summary>
/// <param name="Ascension">By game mode.</param>
/// <param name="BattlePass">By the code name of the pass.</param>
public sealed record PrivatePlayerProfileView(
    [property: JsonRequired] string Id,
    [property: JsonRequired] string DisplayName,
    [property: JsonRequired] ImmutableDictionary<string, PrivatePlayerAscensionStateView> Ascension,
    [property: JsonRequired] ImmutableDictionary<string, PrivatePlayerBattlePassView> BattlePass,
    [property: JsonRequired] PrivatePlayerClientStorageView ClientStorage,
    [property: JsonRequired] PrivatePlayerDailyRewardsView DailyRewards,
    [property: JsonRequired] PrivatePlayerGameplaySetupView GameplaySetup,
    [property: JsonRequired] PrivatePlayerInventoryView Inventory,
    [property: JsonRequired] PrivatePlayerProgressionView Progression,
    [property: JsonRequired] PrivatePlayerTrophyRoadView TrophyRoad,
    [property: JsonRequired] PrivatePlayerStatsView Stats,
    [property: JsonRequired] PrivatePlayerTutorialsView Tutorials);
