using System.Net;
using Kestrune.Orvel.Client;

namespace Kestrune.Orvel.Tests;

/// <summary>Gives one answer to every request and remembers what was sent.</summary>
/// <param name="reason">The status line's phrase; by default the status code's own.</param>
internal sealed class CannedBackend(int status = 200, string answer = "{}", string? reason = null) : HttpMessageHandler
{
    public APIClient Client => new(GatewayHttpClient.Create("1.4.2", new Uri("http://backend.test/dropped/"), this));

    public HttpRequestMessage? Request { get; private set; }

    /// <summary>The verb, the path and the body, if there was one.</summary>
    public string? Sent { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        Request = request;
        var body = request.Content is null ? "" : " " + await request.Content.ReadAsStringAsync(token);
        Sent = $"{request.Method} {request.RequestUri!.PathAndQuery}{body}";
        var response = new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(answer) };
        if (reason is not null)
            response.ReasonPhrase = reason;
        return response;
    }
}
