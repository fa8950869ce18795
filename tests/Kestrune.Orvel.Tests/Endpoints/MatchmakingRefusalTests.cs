/*
 * Checks what KestruneRegionClient makes of a 401 answer: a MatchmakingRefusedException with the
 * status and perhaps a reason. Each row of Answers gives a body, a charset and the expected
 * reason, and the Answering handler returns that body without using a network. The reason comes
 * from the detail member and is null when that gives nothing usable.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Kestrune.Orvel.Matchmaking.Client;

namespace Kestrune.Orvel.Tests.Endpoints;

public sealed class MatchmakingRefusalTests
{
    /// <summary>
    /// Must be longer than MaxReasonLength, as its row expects a cut followed by three dots.
    /// </summary>
    private static readonly string Long = new('x', 500);

    /// <summary>
    /// In the row with control characters, \r\n turns into two spaces, and the escape and U+2028
    /// into one each. A detail behind a 20,000-character title is not reported.
    /// </summary>
    public static TheoryData<string, string, string?> Answers => new()
    {
        { """{"status":401,"detail":"Sign in first."}""", "utf-8", "Sign in first." },
        { "<html><body><h1>401 Authorization Required</h1></body></html>", "utf-8", null },
        { "", "utf-8", null },
        { """{"status":401,"detail":"  "}""", "utf-8", null },
        { """{"detail":"Come back\r\nlater\u001b[31m\u2028now"}""", "utf-8", "Come back  later [31m now" },
        { $$"""{"detail":"{{Long}}"}""", "utf-8", $"{Long[..KestruneRegionClient.MaxReasonLength]}..." },
        { $$"""{"title":"{{new string('y', 20_000)}}","detail":"Too late."}""", "utf-8", null },
        { """{"status":401,"detail":"Sign in first."}""", "no-such-set", "Sign in first." },
    };

    // A 401 must come out with its status whatever its body, or the retry after signing in would never happen.
    [Theory]
    [MemberData(nameof(Answers))]
    public async Task A_refusal_keeps_its_status_and_gives_at_most_one_short_line_of_its_body_as_reason(
        string body, string charset, string? reason)
    {
        // The bytes are UTF-8 whatever the charset says, so in the no-such-set row only the header
        // is at odds with the body.
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/problem+json") { CharSet = charset };
        var region = new KestruneRegionClient(new HttpClient(new Answering(content))
        {
            BaseAddress = new("http://region.test/"),
        });

        var refusal = await Assert.ThrowsAsync<MatchmakingRefusedException>(() => region.GetMatchmakingStateAsync());

        Assert.Equal((HttpStatusCode.Unauthorized, reason), (refusal.StatusCode, refusal.Reason));
        Assert.Contains("401", refusal.Message);
        // char.IsControl is false for U+2028, so only the exact reason compared above covers that
        // character.
        Assert.DoesNotContain(refusal.Message, char.IsControl);
    }

    private sealed class Answering(HttpContent content) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.Unauthorized) { Content = content });
    }
}
