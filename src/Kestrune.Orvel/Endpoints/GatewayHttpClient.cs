namespace Kestrune.Orvel.Client;

/// <summary>Makes the HTTP client that an <see cref="APIClient"/> needs.</summary>
public static class GatewayHttpClient
{
    public const string VersionHeader = "X-Orvel-GSVA";

    /// <param name="applicationVersion">Sent with every request, cut to major and minor.</param>
    /// <param name="gateway">May be left out and set as the base address before the first request.</param>
    /// <param name="handler">Must keep cookies, as the default one does: they carry the session.</param>
    public static HttpClient Create(string applicationVersion, Uri? gateway = null, HttpMessageHandler? handler = null)
    {
        var client = new HttpClient(handler ?? new SocketsHttpHandler()) { BaseAddress = gateway };
        client.DefaultRequestHeaders.Add(VersionHeader, Version.Parse(applicationVersion).ToString(2));
        return client;
    }
}
