using System.Net;
using Kestrune.Orvel.Client;

namespace Kestrune.Core.Network;

/// <summary>HTTP for code on the main thread.</summary>
public static class Web
{
    /// <summary>
    /// The game's one cookie jar. The backend's session is also the player's proof to its matchmaker and room service.
    /// </summary>
    public static CookieContainer Cookies { get; } = new();

    /// <summary>A handler that keeps cookies in <see cref="Cookies"/> and holds virtual time.</summary>
    public static HttpMessageHandler CreateHandler() => new TimeHoldingHandler(GatewayHttpClient.CreateHandler(Cookies));

    /// <summary>The address as the player or a log is shown it: without the name and password that it may carry.</summary>
    public static string WithoutUserInfo(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.UserInfo != ""
            ? new UriBuilder(uri) { UserName = "", Password = "" }.Uri.AbsoluteUri.TrimEnd('/')
            : address;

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
