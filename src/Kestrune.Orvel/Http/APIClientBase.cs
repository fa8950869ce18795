using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Cobbleset.Client;

/// <summary>
/// The base of every endpoint client: turns a response into a record or an exception. It adds no credential (the
/// shared client keeps the session cookie), retries nothing and logs nothing. Waits resume on the caller's context.
/// </summary>
public abstract class APIClientBase(HttpClient httpClient)
{
    protected readonly HttpClient HttpClient = httpClient;

    protected static HttpContent SerializeContent<T>(T payload, JsonTypeInfo<T> typeInfo) =>
        JsonContent.Create(payload, typeInfo);

    /// <summary>Completes on a success status, whatever the body holds.</summary>
    protected static async Task DeserializeHttpResponseAsync(
        HttpResponseMessage response, CancellationToken cancellationToken)
    {
        if (response.IsSuccessStatusCode)
            return;

        APIErrorException.ProblemDetails? problem;
        try
        {
            problem = await ReadBodyAsync(response, CobblesetClientJsonContext.Default.ProblemDetails);
        }
        catch (Exception failure)
        {
            throw new APIErrorException(ReasonOf(response), null, failure) { StatusCode = (int)response.StatusCode };
        }

        throw new APIErrorException(ReasonOf(response), problem, null) { StatusCode = (int)response.StatusCode };
    }

    /// <summary>Reads a success body; the result is null only when the body is the JSON literal null.</summary>
    protected static async Task<T?> DeserializeHttpResponseAsync<T>(
        HttpResponseMessage response, JsonTypeInfo<T> typeInfo, CancellationToken cancellationToken)
    {
        await DeserializeHttpResponseAsync(response, cancellationToken);
        try
        {
            return await ReadBodyAsync(response, typeInfo);
        }
        catch (Exception failure)
        {
            throw new APIErrorException("Unable to deserialize payload", null, failure);
        }
    }

    protected static async Task<T> DeserializeNonNullHttpResponseAsync<T>(
        HttpResponseMessage response, JsonTypeInfo<T> typeInfo, CancellationToken cancellationToken) =>
        await DeserializeHttpResponseAsync(response, typeInfo, cancellationToken)
            ?? throw new InvalidHttpResponsePayloadException("Response is null", null);

    /// <summary>Starts the request at once and reads its answer.</summary>
    protected async Task<T> SendAsync<T>(
        HttpMethod method, string path, HttpContent? content, JsonTypeInfo<T> answer, CancellationToken cancellation)
    {
        using var request = new HttpRequestMessage(method, path) { Content = content };
        using var response = await HttpClient.SendAsync(request, cancellation);
        return await DeserializeNonNullHttpResponseAsync(response, answer, cancellation);
    }

    /// <summary>Starts the request at once and checks only its status.</summary>
    protected async Task SendAsync(HttpMethod method, string path, HttpContent? content, CancellationToken cancellation)
    {
        using var request = new HttpRequestMessage(method, path) { Content = content };
        using var response = await HttpClient.SendAsync(request, cancellation);
        await DeserializeHttpResponseAsync(response, cancellation);
    }

    protected Task<T> GetAsync<T>(string path, JsonTypeInfo<T> answer, CancellationToken cancellation) =>
        SendAsync(HttpMethod.Get, path, null, answer, cancellation);

    protected Task<T> PostAsync<T>(string path, JsonTypeInfo<T> answer, CancellationToken cancellation) =>
        SendAsync(HttpMethod.Post, path, null, answer, cancellation);

    // Servers may leave the phrase out of the status line, and then the status code's own description stands in,
    // or the bare number for a code that has none.
    private static string ReasonOf(HttpResponseMessage response)
    {
        if (response.ReasonPhrase is { Length: > 0 } phrase)
            return phrase;
        using var standard = new HttpResponseMessage(response.StatusCode);
        return standard.ReasonPhrase ?? ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture);
    }

    // The body is already buffered, so there is nothing left to cancel.
    private static async Task<T?> ReadBodyAsync<T>(HttpResponseMessage response, JsonTypeInfo<T> typeInfo) =>
        await JsonSerializer.DeserializeAsync(await response.Content.ReadAsStreamAsync(), typeInfo);
}
