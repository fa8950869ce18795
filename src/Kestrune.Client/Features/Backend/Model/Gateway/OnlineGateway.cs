/*
 * Passes each feature's request to the provider and makes onFailure optional. Two methods add
 * something of their own: RefreshPlayer asks for the inventory after a new profile, and
 * RequestMissions first checks that the battle pass is unlocked. Both read LocalPlayerData, so
 * they can be used only once the lifecycle has supplied it.
 */
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Match.API.Client;
using GameFeature = Kestrune.Orvel.StaticData.Definitions.GameFeature;

namespace Kestrune.FeatureBackend.Model;

/// <summary>The features' way to the backend. <see cref="IClientEventProvider"/> says how answers come back.</summary>
public sealed class OnlineGateway : GameComponent
{
    private readonly IClientEventProvider _clientEventProvider;
    private LocalPlayerData _localPlayerData = null!;

    public OnlineGateway(Game game, IClientEventProvider clientEventProvider) : base(game)
    {
        _clientEventProvider = clientEventProvider;
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
    }

    /// <summary>
    /// With ClientEventBackend the claim's answer holds no profile, so one is fetched before
    /// onResult runs. onResult runs even if that fetch fails; onFailure is for the claim alone.
    /// </summary>
    public void ClaimBattlepassReward(
        int levelIndex, bool isPremium, Action<NotificationsResponsePayload> onResult, Action? onFailure = null) =>
        _clientEventProvider.ClaimBattlepassReward(levelIndex, isPremium, onResult, onFailure);

    /// <summary>
    /// This answer can carry the changed profile itself, so no second request follows.
    /// </summary>
    public void ClaimLevelReward(int index, Action<NotificationsResponsePayload> onResult, Action? onFailure = null) =>
        _clientEventProvider.ClaimLevelReward(index, onResult, onFailure);

    /// <summary>
    /// The player's data is not updated by this answer; RefreshPlayer fetches it.
    /// </summary>
    public void EndMatch(
        string gameModeCodeName, string gameModeXpTableCodeName, string gameModeTrophyTableCodeName,
        string? winningTeamName, DateTimeOffset matchStart, List<EndMatchPlayerData> players,
        Action<ResponsePayload<EndMatchResponsePayload>>? onResult, Action? onFailure = null) =>
        _clientEventProvider.EndMatch(
            gameModeCodeName, gameModeXpTableCodeName, gameModeTrophyTableCodeName, winningTeamName, matchStart,
            players,
            onResult, onFailure);

    public void BuyHeroUnlock(
        string heroCodeName, Action<NotificationsResponsePayload>? onResponse, Action? onFailure = null) =>
        _clientEventProvider.BuyHeroUnlock(heroCodeName, onResponse, onFailure);

    /// <summary>
    /// Takes no name, because ClientEventBackend picks the next hero of the path. It throws when
    /// none is left, and neither callback runs.
    /// </summary>
    public void UnlockHero(Action? onResponse, Action? onFailure = null) =>
        _clientEventProvider.UnlockHero(onResponse, onFailure);

    public void UpgradeHero(
        string heroCodeName, Action<NotificationsResponsePayload>? onResponse, Action? onFailure = null) =>
        _clientEventProvider.UpgradeHero(heroCodeName, onResponse, onFailure);

    public void RerollHero(string heroCodeName, Action<NotificationsResponsePayload>? onResponse) =>
        _clientEventProvider.RerollHero(heroCodeName, onResponse);

    public void UpgradeAbility(string abilityCodeName, Action? onResponse, Action? onFailure = null) =>
        _clientEventProvider.UpgradeAbility(abilityCodeName, onResponse, onFailure);

    public void BuyUnlockBattlepassPremium(Action? onResponse = null, Action? onFailure = null) =>
        _clientEventProvider.BuyUnlockBattlepassPremium(onResponse, onFailure);

    /// <summary>
    /// The tier is worked out from the local progression. At level 3 the tier bought has index 3,
    /// since levels count from 1 and tiers from 0.
    /// </summary>
    public void BuySkipBattlepassTier(Action? onResponse, Action? onFailure = null) =>
        _clientEventProvider.BuySkipBattlepassTier(onResponse, onFailure);

    /// <summary>Fetches the profile again, and takes the wallet from it.</summary>
    /// <param name="onAnswered">Runs once the fetch has answered, or has failed.</param>
    public void RefreshPlayer(Action? onAnswered = null) => _clientEventProvider.RequestUserData(
        () =>
        {
            // By now the new profile has been raised as an event, so the inventory is asked for
            // after the update. A failed fetch skips this and leaves the wallet alone.
            _localPlayerData.economy.RequestInventory();
            onAnswered?.Invoke();
        },
        onFailure: onAnswered);

    public void RequestMissions()
    {
        // While the battle pass is locked nothing is sent, and the caller is not told.
        if (_localPlayerData.featureLocking.IsFeatureUnlocked(nameof(GameFeature.BattlePass)))
            _clientEventProvider.RequestMissions();
    }

    public void ClaimDailyReward(
        string calendarCodeName, Action<NotificationsResponsePayload> onResult, Action? onFailure = null) =>
        _clientEventProvider.ClaimDailyReward(calendarCodeName, onResult, onFailure);

    /// <summary>
    /// Fetches the profile before onResult, as ClaimBattlepassReward does.
    /// </summary>
    public void ClaimTrophyRoadMilestoneReward(
        int cumulativeIndex, Action<NotificationsResponsePayload> onResult, Action? onFailure = null) =>
        _clientEventProvider.ClaimTrophyRoadMilestoneReward(cumulativeIndex, onResult, onFailure);
}
