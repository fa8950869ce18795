using System.Diagnostics;

namespace Kestrune.Engine.Diagnostics;

/// <summary>The process's one log. Errors are written even while it is switched off, so none goes unnoticed.</summary>
public static class EngineLog
{
    private static readonly bool[] Traced = [false, false, true, true];

    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Whether information and warnings are written. Errors always are.</summary>
    public static bool Enabled { get; set; } = true;

    public static bool HasStackTraces(LogKind kind) => Traced[(int)kind];
    public static void SetStackTraces(LogKind kind, bool wanted) => Traced[(int)kind] = wanted;

    public static void Info(string message) => Write(LogKind.Information, message, null);
    public static void Warning(string message, object? subject = null) => Write(LogKind.Warning, message, subject);
    public static void Error(string message, object? subject = null) => Write(LogKind.Error, message, subject);

    /// <summary>An error that an exception caused; the message says what failed because of it.</summary>
    public static void Error(string message, Exception cause, object? subject = null) =>
        Publish(new LogEntry(
            LogKind.Error, message, Traced[(int)LogKind.Error] ? new StackTrace(1).ToString() : null, subject, cause));

    public static void Exception(Exception exception, object? subject = null)
    {
        var traced = Traced[(int)LogKind.Exception];
        var message = traced ? exception.ToString() : $"{exception.GetType()}: {exception.Message}";
        Publish(new LogEntry(LogKind.Exception, message, null, subject, exception));
    }

    private static void Write(LogKind kind, string message, object? subject)
    {
        if (Enabled || kind == LogKind.Error)
            Publish(new LogEntry(kind, message, Traced[(int)kind] ? new StackTrace(2).ToString() : null, subject));
    }

    private static void Publish(LogEntry entry) => Written?.Invoke(entry);
}
