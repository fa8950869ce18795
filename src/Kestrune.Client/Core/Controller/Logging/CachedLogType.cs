namespace Kestrune.Core.Controller;

/// <summary>Turns stack traces on or off for one kind of log entry, until disposed.</summary>
public readonly struct CachedLogType : IDisposable
{
    private readonly LogKind _logType;
    private readonly bool _wasTraced;

    public CachedLogType(LogKind logType, bool traced)
    {
        _logType = logType;
        _wasTraced = EngineLog.HasStackTraces(logType);
        EngineLog.SetStackTraces(logType, traced);
    }

    public void Dispose() => EngineLog.SetStackTraces(_logType, _wasTraced);
}

public static class LogTypeExtensions
{
    public static CachedLogType With(this LogKind logType, bool traced) => new(logType, traced);
}
