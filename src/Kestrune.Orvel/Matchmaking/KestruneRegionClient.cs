using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Cobbleset.Client;
using Kestrune.Orvel.Matchmaking.Client.API;

namespace Kestrune.Orvel.Matchmaking.Client;

/// <summary>The regional matchmaking service. It knows a player by the cookies that it has set.</summary>
public sealed class KestruneRegionClient(HttpClient httpClient)
{
    private const string Path = "/v1/matchmaking";

    public static async Task<T> DeserializeHttpResponseAsync<T>(
        HttpResponseMessage response, CancellationToken token = default)
    {
        using (response)
        {
            await using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(token);
            return (await JsonSerializer.DeserializeAsync<T>(body, JsonSerializerOptions.Web, token))!;
        }
    }

    public static async Task<HttpContent> SerializeContentAsync<T>(
        T payload, JsonTypeInfo<T> typeInfo, CancellationToken token = default)
    {
        var content = JsonContent.Create(payload, typeInfo);
        await content.LoadIntoBufferAsync(token);
        return content;
    }

    public async Task<GetMatchmakingStateResponse> GetMatchmakingStateAsync(CancellationToken token = default) =>
        await DeserializeHttpResponseAsync<GetMatchmakingStateResponse>(await httpClient.GetAsync(Path, token), token);

    public async Task<JoinMatchmakingResponse> JoinMatchmakingAsync(
        string queueId, JoinMatchmakingRequest request, CancellationToken token = default)
    {
        using var body = new StringContent(JsonSerializer.Serialize(request));
        var response = await httpClient.PostAsync($"{Path}/{PathSegment.Escape(queueId)}", body, token);
        return await DeserializeHttpResponseAsync<JoinMatchmakingResponse>(response, token);
    }

    public async Task<LeaveMatchmakingResponse> LeaveMatchmakingAsync(CancellationToken token = default) =>
        await DeserializeHttpResponseAsync<LeaveMatchmakingResponse>(await httpClient.DeleteAsync(Path, token), token);
}
