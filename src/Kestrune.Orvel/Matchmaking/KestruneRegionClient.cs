using System.Globalization;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Cobbleset.Client;
using Kestrune.Orvel.Matchmaking.Client.API;

namespace Kestrune.Orvel.Matchmaking.Client;

/// <summary>The regional matchmaking service. It knows a player by the cookies that it has set.</summary>
public sealed class KestruneRegionClient(HttpClient httpClient)
{
    private const string Path = "/v1/matchmaking";

    /// <summary>The longest reason given for a refusal; what is longer is cut, so it floods neither log nor screen.</summary>
    public const int MaxReasonLength = 120;

    /// <summary>How much of a refusal's body is read for its reason.</summary>
    private const int MaxBodyRead = 16 * 1024;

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

    /// <summary>
    /// The detail of the answer's problem details, as one line of plain words: only the start of the body is read,
    /// control characters become spaces, and a long reason is cut. An answer that cannot be read, such as a page of
    /// markup, an empty one or one in an unknown character set, gives none, and the status speaks for itself.
    /// </summary>
    private static async Task<string?> ReasonOf(HttpResponseMessage response, CancellationToken token)
    {
        try
        {
            await using var stream = await response.Content.ReadAsStreamAsync(token);
            using var reader = new StreamReader(stream, Encoding.UTF8);
            var body = new char[MaxBodyRead];
            var read = await reader.ReadBlockAsync(body, token);
            var problem = JsonSerializer.Deserialize(
                body.AsSpan(0, read), CobblesetClientJsonContext.Default.ProblemDetails);
            return OneLine(problem?.Detail);
        }
        catch (Exception failure) when (failure is JsonException or IOException or HttpRequestException)
        {
            return null;
        }
    }

    private static string? OneLine(string? detail)
    {
        if (detail is null)
            return null;

        var line = new StringBuilder(Math.Min(detail.Length, MaxReasonLength));
        foreach (var character in detail)
        {
            if (line.Length == MaxReasonLength)
                return Cut(line);
            line.Append(BreaksTheLine(character) ? ' ' : character);
        }

        return line.ToString().Trim() is { Length: > 0 } reason ? reason : null;
    }

    private static bool BreaksTheLine(char character) =>
        char.IsControl(character)
        || char.GetUnicodeCategory(character) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    // Half of a surrogate pair would be no character at all.
    private static string Cut(StringBuilder line)
    {
        if (char.IsHighSurrogate(line[^1]))
            line.Length--;
        return $"{line.ToString().TrimEnd()}...";
    }
}
