using Kestrune.Orvel.Client;

namespace Kestrune.Core.Network;

/// <summary>HTTP for code on the main thread.</summary>
public static class Web
{
    /// <summary>A handler that keeps cookies and holds virtual time.</summary>
    public static HttpMessageHandler CreateHandler() => new TimeHoldingHandler(GatewayHttpClient.CreateHandler());

    /// <exception cref="HttpRequestException">No answer, no success status, or a time-out.</exception>
    public static async Task<string> DownloadText(string address, int timeoutSeconds = 30)
    {
        using var client = new HttpClient(CreateHandler()) { Timeout = TimeSpan.FromSeconds(timeoutSeconds) };
        try
        {
            return await client.GetStringAsync(address);
        }
        catch (OperationCanceledException timeOut)
        {
            throw new HttpRequestException("The request timed out.", timeOut);
        }
    }
}
