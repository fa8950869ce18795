/*
 * Posts the report of a finished match as JSON and returns the rewards from the answer, keyed by
 * player id.
 */
using Cobbleset.Client;
using Kestrune.Orvel.Client.Core.Payloads;

namespace Kestrune.Orvel.Match.API.Client;

/// <summary>Reports finished matches.</summary>
public sealed class MatchAPIClient(HttpClient httpClient) : APIClientBase(httpClient)
{
    private static MatchJsonContext Json => MatchJsonContext.Default;

    /// <summary>
    /// EndMatchResponsePayload marks its results as required, so an answer that lacks them fails to
    /// parse.
    /// </summary>
    public Task<ResponsePayload<EndMatchResponsePayload>> EndMatchAsync(
        EndMatchData endMatchData, CancellationToken cancellationToken = default) =>
        SendAsync(
            HttpMethod.Post,
            "/v1/match/end",
            SerializeContent(endMatchData, Json.EndMatchData),
            Json.ResponsePayloadEndMatchResponsePayload,
            cancellationToken);
}
