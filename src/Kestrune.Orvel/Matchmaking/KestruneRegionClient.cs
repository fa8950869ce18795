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
            if (!response.IsSuccessStatusCode)
                throw await RefusalOf(response, token);
            await using var body = await response.Content.ReadAsStreamAsync(token);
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

    /// <summary>
    /// The standard failure of the status, its message followed by the reason in the service's problem details, so
    /// that the log says why a search was turned down.
    /// </summary>
    private static async Task<MatchmakingRefusedException> RefusalOf(
        HttpResponseMessage response, CancellationToken token)
    {
        var reason = await ReasonOf(response, token);
        var standard = StandardMessageOf(response);
        return new(reason is null ? standard : $"{standard} {reason}", reason, response.StatusCode);
    }

    private static string StandardMessageOf(HttpResponseMessage response)
    {
        try
        {
            response.EnsureSuccessStatusCode();
            return "";
        }
        catch (HttpRequestException failure)
        {
            return failure.Message;
        }
    }

    private static async Task<string?> ReasonOf(HttpResponseMessage response, CancellationToken token)
    {
        try
        {
            var body = await response.Content.ReadAsStringAsync(token);
            var problem = JsonSerializer.Deserialize(body, CobblesetClientJsonContext.Default.ProblemDetails);
            return string.IsNullOrEmpty(problem?.Detail) ? null : problem.Detail;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
