/*
 * Posts a claim for one reward calendar, with its id escaped into the path, and returns the player
 * profile and notifications from the answer.
 */
using System.Text.Json.Serialization.Metadata;
using Cobbleset.Client;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.DailyReward.API.Client;

/// <summary>Claims daily rewards.</summary>
public sealed class DailyRewardAPIClient(HttpClient httpClient) : APIClientBase(httpClient)
{
    private static DailyRewardJsonContext Json => DailyRewardJsonContext.Default;

    private static JsonTypeInfo<WithNotificationsResponsePayload<PrivatePlayerProfileView>> ProfileAnswer =>
        Json.WithNotificationsResponsePayloadPrivatePlayerProfileView;

    /// <summary>
    /// Being async, it reports an exception from building the path through the returned task, not
    /// from the call.
    /// </summary>
    public async Task<WithNotificationsResponsePayload<PrivatePlayerProfileView>> ClaimDailyRewardAsync(
        string calendarId, CancellationToken cancellationToken = default) =>
        await PostAsync($"/v1/daily-reward/{PathSegment.Escape(calendarId)}/claim", ProfileAnswer, cancellationToken);
}
