using System.Net;
using Kestrune.Orvel.Client;

namespace Kestrune.Core.Network;

/// <summary>
/// One game's session with the backend: the cookie jar that carries it to the gateway, the matchmaker and the room
/// service. Each game has its own, and shuts it when it is shut down, so that nothing the old game still has on its way
/// can speak for the next game's player, or write its own session into the next game's jar.
/// </summary>
public sealed class WebSession
{
    /// <summary>The session whose <see cref="SendOwed{T}"/> is starting its requests on this thread.</summary>
    [ThreadStatic]
    private static WebSession? s_owing;

    private volatile bool _over;

    public CookieContainer Cookies { get; } = new();

    public bool IsOver => _over;

    /// <summary>From then on every request through <see cref="Connect"/> fails before it leaves.</summary>
    public void End() => _over = true;

    /// <summary>
    /// Sends what the game still owes the server of its own session, ended or not: the requests that
    /// <paramref name="send"/> makes before it first waits. What it sends after that, a retry included, is judged as
    /// any other.
    /// </summary>
    public Task<T> SendOwed<T>(Func<Task<T>> send)
    {
        s_owing = this;
        try
        {
            return send();
        }
        finally
        {
            s_owing = null;
        }
    }

    /// <summary>A handler over this session that holds virtual time.</summary>
    /// <param name="transport">Sends in place of a connection that keeps cookies in <see cref="Cookies"/>.</param>
    public HttpMessageHandler Connect(HttpMessageHandler? transport = null) =>
        new Gate(this, transport ?? new TimeHoldingHandler(GatewayHttpClient.CreateHandler(Cookies)));

    // Outermost, so that a request is judged when it is made, not when the main thread lets it go.
    private sealed class Gate(WebSession session, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellation) =>
            session.IsOver && s_owing != session
                ? Task.FromException<HttpResponseMessage>(new InvalidOperationException(
                    $"A game that has been shut down sends nothing more: {request.Method} {request.RequestUri}"))
                : base.SendAsync(request, cancellation);
    }
}
