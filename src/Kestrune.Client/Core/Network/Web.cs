using Kestrune.Orvel.Client;

namespace Kestrune.Core.Network;

/// <summary>HTTP for code on the main thread.</summary>
public static class Web
{
    /// <summary>
    /// The address as a log or a message shows it: without the name and password that it may carry, and otherwise as
    /// written, so that it still leads where it did. A backend's address is shown in this form only.
    /// </summary>
    public static string WithoutUserInfo(string address)
    {
        // They end at the last '@' before the path, since a password may hold an '@' of its own, which the address
        // would then not be read with.
        var scheme = address.IndexOf("://", StringComparison.Ordinal);
        var start = scheme < 0 ? 0 : scheme + 3;
        var end = address.IndexOfAny(['/', '?', '#'], start) is >= 0 and var path ? path : address.Length;
        var at = end > start ? address.LastIndexOf('@', end - 1, end - start) : -1;
        return at < 0 ? address : address[..start] + address[(at + 1)..];
    }

    /// <summary>A document, which anybody may fetch: no game's session goes with it.</summary>
    /// <exception cref="HttpRequestException">No answer, no success status, or a time-out.</exception>
    public static async Task<string> DownloadText(string address, int timeoutSeconds = 30)
    {
        using var client = new HttpClient(new TimeHoldingHandler(GatewayHttpClient.CreateHandler()))
        {
            Timeout = TimeSpan.FromSeconds(timeoutSeconds),
        };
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
