/*
 * Checks the one-line headline that a log entry gives for different exceptions. Each row of
 * Failures names a kind of failure and its headline; the test builds the matching exception,
 * throws and catches it through Thrown, and compares. Joining wraps such an entry in a message of
 * its own.
 */
using System.Net;
using System.Net.Sockets;

namespace Kestrune.Engine.Tests;

public sealed class LogEntryTests
{
    public static TheoryData<string, string> Failures => new()
    {
        { "refused", "Error: The server could not be reached: Connection refused (127.0.0.1:30990)" },
        { "timed out", "Error: The server could not be reached: The request timed out." },
        { "wrapped", "Error: The server could not be reached: Problem downloading static data: No route" },
        { "joining", "Error: Uncaught exception while joining matchmaking: Connection refused (127.0.0.1:30990)" },
        { "answered", "Exception: System.Net.Http.HttpRequestException: Response status code 500" },
        { "bug", "Exception: System.NullReferenceException: Object reference not set to an instance of an object." },
    };

    // What the terminal shows: a failure to reach the server is one plain line, and a fault keeps its type.
    [Theory]
    [MemberData(nameof(Failures))]
    public void An_entry_is_one_line_that_names_a_fault_and_not_an_unreachable_server(string kind, string headline)
    {
        // A status code means that the server did answer, so "answered" keeps its exception type
        // although it is an HttpRequestException like "refused". In "wrapped" the network failure
        // is the inner exception, yet the outer message is the one shown.
        var entry = kind switch
        {
            "refused" => Thrown(new HttpRequestException(
                "Connection refused (127.0.0.1:30990)", new SocketException((int)SocketError.ConnectionRefused))),
            "timed out" => Thrown(new HttpRequestException("The request timed out.", new TimeoutException())),
            "wrapped" => Thrown(new IOException(
                "Problem downloading static data: No route", new HttpRequestException("No route"))),
            "joining" => Joining(Thrown(new HttpRequestException("Connection refused (127.0.0.1:30990)"))),
            "answered" => Thrown(new HttpRequestException(
                "Response status code 500", null, HttpStatusCode.InternalServerError)),
            _ => Thrown(new NullReferenceException()),
        };

        Assert.Equal(headline, entry.Headline);
    }

    /// <summary>
    /// The message carries the whole text of the cause, stack trace included, while the headline
    /// expected of it ends with the cause's message.
    /// </summary>
    private static LogEntry Joining(LogEntry thrown) =>
        new(LogKind.Error, $"Uncaught exception while joining matchmaking: {thrown.Cause}", Cause: thrown.Cause);

    // As the log writes an exception: its type, message and stack trace.
    private static LogEntry Thrown(Exception exception)
    {
        // An exception has no stack trace until it is thrown, and the headline must be shown to
        // leave that out.
        try
        {
            throw exception;
        }
        catch (Exception caught)
        {
            return new LogEntry(LogKind.Exception, caught.ToString(), Cause: caught);
        }
    }
}
