/*
 * Claims one trophy road milestone by its index, which is a number and so goes into the path
 * without escaping.
 */
using System.Text.Json.Serialization.Metadata;
using Cobbleset.Client;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.Trophies.API.Client;

/// <summary>Claims the prizes of the trophy road.</summary>
public sealed class TrophiesAPIClient(HttpClient httpClient) : APIClientBase(httpClient)
{
    private static TrophiesJsonContext Json => TrophiesJsonContext.Default;

    private static JsonTypeInfo<WithNotificationsResponsePayload<PrivatePlayerProfileView>> ProfileAnswer =>
        Json.WithNotificationsResponsePayloadPrivatePlayerProfileView;

    /// <summary>
    /// The await lets the parsed profile answer be returned as the declared
    /// NotificationsResponsePayload, which a direct return of the task would not allow.
    /// </summary>
    public async Task<NotificationsResponsePayload> ClaimTrophyRoadMilestoneRewardAsync(
        int milestoneIndex, CancellationToken cancellationToken = default) =>
        await PostAsync($"/v1/trophy/road/milestone/{milestoneIndex}/claim", ProfileAnswer, cancellationToken);
}
