namespace Kestrune.Engine.Diagnostics;

public enum LogKind
{
    Information,
    Warning,
    Error,
    Exception,
}

/// <param name="Subject">The object that the entry is about, when the writer named one.</param>
public sealed record LogEntry(LogKind Kind, string Message, string? StackTrace = null, object? Subject = null)
{
    public bool IsError => Kind >= LogKind.Error;

    public override string ToString() =>
        $"{Kind}: {Message}{(Subject is null ? "" : $" ({Subject})")}{(StackTrace is null ? "" : "\n" + StackTrace)}";
}
