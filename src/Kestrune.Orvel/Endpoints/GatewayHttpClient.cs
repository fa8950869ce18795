using System.Net;

namespace Kestrune.Orvel.Client;

/// <summary>Makes the HTTP client that an <see cref="APIClient"/> needs.</summary>
public static class GatewayHttpClient
{
    public const string VersionHeader = "X-Orvel-GSVA";

    /// <param name="applicationVersion">Sent with every request, cut to major and minor.</param>
    /// <param name="gateway">May be left out and set as the base address before the first request.</param>
    /// <param name="handler">Must keep cookies, as <see cref="CreateHandler"/> does.</param>
    public static HttpClient Create(string applicationVersion, Uri? gateway = null, HttpMessageHandler? handler = null)
    {
        var client = new HttpClient(handler ?? CreateHandler()) { BaseAddress = gateway };
        client.DefaultRequestHeaders.Add(VersionHeader, Version.Parse(applicationVersion).ToString(2));
        return client;
    }

    /// <summary>Keeps cookies, and uses the system's proxy for everything but a backend on this machine.</summary>
    /// <param name="cookies">Where the cookies are kept; a jar of its own by default.</param>
    public static HttpMessageHandler CreateHandler(CookieContainer? cookies = null) => new SocketsHttpHandler
    {
        Proxy = new LoopbackBypass(HttpClient.DefaultProxy),
        CookieContainer = cookies ?? new CookieContainer(),
    };

    private sealed class LoopbackBypass(IWebProxy proxy) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => proxy.Credentials;
            set => proxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => proxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || proxy.IsBypassed(host);
    }
}
