/*
 * The contract between OnlineGateway, which features call, and ClientEventBackend, which sends the
 * requests over HTTP. Some calls can throw at once instead of running onFailure, for example when
 * no battle pass season is running or the backend is closed.
 */
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.FeatureBackend.Model;

/// <summary>
/// What features ask of the backend. A request starts at once. Its callback sees the player's data and wallet already
/// updated; when it fails, that is logged and only <c>onFailure</c> runs.
/// </summary>
public interface IClientEventProvider : IDeveloperOperations
{
    /// <summary>
    /// Comes before any request, since ClientEventBackend creates its HTTP client here. Calling it
    /// again replaces the client but keeps the connection, and with it the session's cookie.
    /// </summary>
    void SetGatewayUri(Uri gatewayUri);

    void ClaimBattlepassReward(
        int levelIndex, bool isPremium, Action<NotificationsResponsePayload> onResult, Action? onFailure);

    void ClaimLevelReward(int index, Action<NotificationsResponsePayload> onResult, Action? onFailure);

    /// <summary>
    /// The exception to the rule above: ClientEventBackend passes this answer on without taking or
    /// fetching a profile.
    /// </summary>
    void EndMatch(
        string gameModeCodeName, string gameModeXpTableCodeName, string gameModeTrophyTableCodeName,
        string? winningTeamName, DateTimeOffset matchStart, List<EndMatchPlayerData> players,
        Action<ResponsePayload<EndMatchResponsePayload>>? onResult, Action? onFailure);

    void BuyHeroUnlock(string heroCodeName, Action<NotificationsResponsePayload>? onResult, Action? onFailure);
    void UnlockHero(Action? onResult, Action? onFailure);
    void UpgradeHero(string heroCodeName, Action<NotificationsResponsePayload>? onResult, Action? onFailure);
    void RerollHero(string heroCodeName, Action<NotificationsResponsePayload>? onResult);
    void UpgradeAbility(string abilityCodeName, Action? onResult, Action? onFailure);
    void BuyUnlockBattlepassPremium(Action? onResult, Action? onFailure);
    void BuySkipBattlepassTier(Action? onResult, Action? onFailure);
    /// <summary>
    /// Has no callback, because the missions arrive through BackendEvents.onDataFromGateway.
    /// </summary>
    void RequestMissions();
    void RequestUserData(Action? onResult, Action? onFailure);
    void ClaimDailyReward(string calendarCodeName, Action<NotificationsResponsePayload> onResult, Action? onFailure);

    void ClaimTrophyRoadMilestoneReward(
        int cumulativeIndex, Action<NotificationsResponsePayload> onResult, Action? onFailure);
}
