/*
 * Pins how the API client turns a status and a body into a result or an exception. CannedBackend
 * supplies both, and most tests go through GetSelf, which leaves the reason phrase at its default.
 * A success needs a body that fits the result type, a failure takes its message from the status
 * line or the status code, and readable problem details are attached as Problem. The cheat that
 * adds trophies does not depend on its body at all.
 */
using Cobbleset.Client;

namespace Kestrune.Orvel.Tests.Http;

public sealed class ResponseReadingTests
{
    /// <summary>
    /// A 204 gets no special treatment: its empty body fails just as with 200. The body [1] is
    /// valid JSON of the wrong shape, and the last row fails because its status is a string rather
    /// than a number.
    /// </summary>
    [Theory]
    [InlineData(200, "", "Unable to deserialize payload")]
    [InlineData(204, "", "Unable to deserialize payload")]
    [InlineData(200, "[1]", "Unable to deserialize payload")]
    [InlineData(404, "", "Not Found")]
    [InlineData(500, "<html>", "Internal Server Error")]
    [InlineData(401, """{"status":"401"}""", "Unauthorized")]
    public async Task An_unreadable_body_is_an_error_without_details(int status, string body, string message)
    {
        var error = await Assert.ThrowsAsync<APIErrorException>(() => GetSelf(status, body));

        Assert.Equal(message, error.Message);
        Assert.Null(error.Problem);
        // An inner exception tells an unreadable body from a readable one; the next test expects
        // none.
        Assert.NotNull(error.InnerException);
    }

    [Fact]
    public async Task Problem_details_are_read_by_their_exact_names()
    {
        var error = await Assert.ThrowsAsync<APIErrorException>(
            () => GetSelf(401, """{"status":401,"title":"Who?","Detail":"x"}"""));

        Assert.Equal("Unauthorized", error.Message);
        Assert.Null(error.InnerException);
        // Detail with a capital D does not match the detail member, so Detail stays null and the
        // value lands in Extensions. The title is kept but does not replace the message.
        Assert.Equal((401, "Who?", null), (error.Problem!.Status, error.Problem.Title, error.Problem.Detail));
        Assert.Equal("x", error.Problem.Extensions["Detail"].GetString());
    }

    /// <summary>
    /// An empty phrase is kept by HttpResponseMessage and not replaced by the default, so here the
    /// client itself must fall back on the status code's name. 599 has no name, which leaves the
    /// number.
    /// </summary>
    [Theory]
    [InlineData(404, "", "", "Not Found")]
    [InlineData(500, "<html>", "", "Internal Server Error")]
    [InlineData(401, """{"status":401}""", "", "Unauthorized")]
    [InlineData(401, """{"status":401}""", "Go away", "Go away")]
    [InlineData(599, "", "", "599")]
    public async Task A_failure_is_named_by_its_status_line_or_else_by_its_status_code(
        int status, string body, string reason, string message)
    {
        var error = await Assert.ThrowsAsync<APIErrorException>(
            () => new CannedBackend(status, body, reason).Client.Authentication.GetSelfAsync());

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public async Task A_null_success_body_is_an_invalid_payload()
    {
        // The text null parses without error but yields no object, hence an exception type of its
        // own; ThrowsAsync accepts only that exact type.
        var error = await Assert.ThrowsAsync<InvalidHttpResponsePayloadException>(() => GetSelf(200, "null"));

        Assert.Equal("Invalid HTTP response payload: Response is null", error.Message);
    }

    [Fact]
    public async Task A_cheat_looks_only_at_the_status()
    {
        // The body would fail to parse if it were read, so returning normally shows that it is not
        // needed.
        await new CannedBackend(200, "not JSON").Client.Cheats.AddTrophiesAsync(1);
        await Assert.ThrowsAsync<APIErrorException>(() => new CannedBackend(404).Client.Cheats.AddTrophiesAsync(1));
    }

    [Fact]
    public async Task The_clock_is_read_whatever_the_letter_case_but_only_whole()
    {
        const string clock = """
            {"EFFECTIVETIME":"2030-03-01T12:00:00+00:00","effectiveOffset":"01:30:00","globalOffset":"01:00:00",
            "playerOffset":"00:30:00"}
            """;

        var read = await new CannedBackend(200, clock).Client.Cheats.GetTimeOffsetsAsync();
        // Without playerOffset the whole answer is refused; the offset is not taken as zero.
        var error = await Assert.ThrowsAsync<APIErrorException>(
            () => new CannedBackend(200, clock.With("playerOffset", null)).Client.Cheats.GetTimeOffsetsAsync());

        Assert.Equal((TimeSpan.FromMinutes(90), TimeSpan.FromMinutes(30)), (read.EffectiveOffset, read.PlayerOffset));
        Assert.Equal(new DateTimeOffset(2030, 3, 1, 12, 0, 0, TimeSpan.Zero), read.EffectiveTime);
        Assert.Equal("Unable to deserialize payload", error.Message);
    }

    /// <summary>
    /// For tests that need no phrase of their own: the response then takes the one that belongs to
    /// its status code.
    /// </summary>
    private static Task GetSelf(int status, string body) =>
        new CannedBackend(status, body).Client.Authentication.GetSelfAsync();
}
