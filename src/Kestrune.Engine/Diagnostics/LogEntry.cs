using System.Net.Http;
using System.Net.Sockets;

namespace Kestrune.Engine.Diagnostics;

public enum LogKind
{
    Information,
    Warning,
    Error,
    Exception,
}

/// <param name="Subject">The object that the entry is about, when the writer named one.</param>
/// <param name="Cause">The exception that the entry reports, when it reports one.</param>
public sealed record LogEntry(
    LogKind Kind, string Message, string? StackTrace = null, object? Subject = null, Exception? Cause = null)
{
    public bool IsError => Kind >= LogKind.Error;

    /// <summary>
    /// Whether the cause is one that a sound game meets: a server that does not answer, refuses the connection or
    /// takes too long. A status that the server did send is an answer, and counts as no such failure.
    /// </summary>
    public bool IsExpectedFailure
    {
        get
        {
            for (var cause = Cause; cause is not null; cause = cause.InnerException)
            {
                if (cause is HttpRequestException { StatusCode: not null })
                    return false;
                if (cause is HttpRequestException or SocketException or TimeoutException)
                    return true;
            }

            return false;
        }
    }

    /// <summary>
    /// The entry in one line, for a terminal. An expected failure reads as an error with the reason, not as a fault of
    /// the program: its type and stack trace are left to the log file.
    /// </summary>
    public string Headline
    {
        get
        {
            var line = Message.Split('\n')[0].TrimEnd('\r');
            if (!IsExpectedFailure)
                return $"{Kind}: {line}";
            line = line.Replace($"{Cause!.GetType()}: ", "");
            return Kind == LogKind.Exception
                ? $"{LogKind.Error}: The server could not be reached: {line}"
                : $"{Kind}: {line}";
        }
    }

    public override string ToString() =>
        $"{Kind}: {Message}{(Subject is null ? "" : $" ({Subject})")}{(StackTrace is null ? "" : "\n" + StackTrace)}";
}
