/*
 * Posts purchases and claims for one battle pass and reads its missions, with the escaped pass id
 * in each path. The posting methods parse the answer as a player profile with notifications, then
 * hand it back as a NotificationsResponsePayload. JSON metadata comes from BattlePassJsonContext,
 * so an answer type must be registered there before a method here can read it.
 */
using System.Text.Json.Serialization.Metadata;
using Cobbleset.Client;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.BattlePass.API.Client;

/// <summary>Buys and claims battle pass tiers, and reads the missions.</summary>
public sealed class BattlePassAPIClient(HttpClient httpClient) : APIClientBase(httpClient)
{
    private static BattlePassJsonContext Json => BattlePassJsonContext.Default;

    private static JsonTypeInfo<WithNotificationsResponsePayload<PrivatePlayerProfileView>> ProfileAnswer =>
        Json.WithNotificationsResponsePayloadPrivatePlayerProfileView;

    /// <summary>
    /// Task results are invariant, so the await is needed to turn the profile answer into the
    /// declared payload type.
    /// </summary>
    public async Task<NotificationsResponsePayload> BuyBattlePassPremiumAsync(
        string battlePassId, CancellationToken cancellationToken = default) =>
        await PostAsync(
            $"/v1/battlepass/{PathSegment.Escape(battlePassId)}/buy-premium", ProfileAnswer, cancellationToken);

    public async Task<NotificationsResponsePayload> BuyBattlePassTierSkipAsync(
        string battlePassId, int tierIndex, CancellationToken cancellationToken = default) =>
        await PostAsync(
            $"/v1/battlepass/{PathSegment.Escape(battlePassId)}/tier/{tierIndex:D}/skip",
            ProfileAnswer,
            cancellationToken);

    /// <summary>
    /// The track is written by its member name: tier 3 with BattlePassTrack.premium ends in
    /// /tier/3/claim/premium, so renaming a member changes the request.
    /// </summary>
    public async Task<NotificationsResponsePayload> ClaimBattlePassTierRewardAsync(
        string battlePassId, int tierIndex, BattlePassTrack track, CancellationToken cancellationToken = default) =>
        await PostAsync(
            $"/v1/battlepass/{PathSegment.Escape(battlePassId)}/tier/{tierIndex:D}/claim/{track:G}",
            ProfileAnswer,
            cancellationToken);

    public async Task<ResponsePayload<IReadOnlyList<PrivatePlayerBattlePassMissionView>>> GetBattlePassMissionsAsync(
        string battlePassId, CancellationToken cancellationToken = default) =>
        await GetAsync(
            $"/v1/battlepass/{PathSegment.Escape(battlePassId)}/missions",
            Json.ResponsePayloadIReadOnlyListPrivatePlayerBattlePassMissionView,
            cancellationToken);
}
