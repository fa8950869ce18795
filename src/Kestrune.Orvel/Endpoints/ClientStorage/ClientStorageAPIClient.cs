/*
 * Sets or clears one numbered flag and returns the client storage view from the answer. Both
 * public methods go through SendFlagAsync with the same path, so the verb alone decides: PUT sets
 * and DELETE clears. The flag is an unsigned number, so it goes into the path without escaping.
 */
using Cobbleset.Client;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.ClientStorage.API.Client;

/// <summary>Sets and clears the flags that the client keeps on the server.</summary>
public sealed class ClientStorageAPIClient(HttpClient httpClient) : APIClientBase(httpClient)
{
    private static ClientStorageJsonContext Json => ClientStorageJsonContext.Default;

    public Task<ResponsePayload<PrivatePlayerClientStorageView>> SetFlagAsync(
        uint flag, CancellationToken cancellationToken = default) =>
        SendFlagAsync(HttpMethod.Put, flag, cancellationToken);

    public Task<ResponsePayload<PrivatePlayerClientStorageView>> ClearFlagAsync(
        uint flag, CancellationToken cancellationToken = default) =>
        SendFlagAsync(HttpMethod.Delete, flag, cancellationToken);

    /// <summary>
    /// Flag 7 gives /v1/client-storage/flags/7 for both verbs, with no body.
    /// </summary>
    private Task<ResponsePayload<PrivatePlayerClientStorageView>> SendFlagAsync(
        HttpMethod method, uint flag, CancellationToken cancellationToken) =>
        SendAsync(
            method,
            $"/v1/client-storage/flags/{flag}",
            null,
            Json.ResponsePayloadPrivatePlayerClientStorageView,
            cancellationToken);
}
