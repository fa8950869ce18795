/*
 * Writes an owner's diagnostic lines to the engine log. The four ILog methods end in
 * LogWithContext, which tests the verbosity before it builds the message. They are implemented
 * explicitly, so they can be called only through ILog.
 */
namespace Kestrune.Core.Model;

/// <summary>One owner's logger. Lines carry the frame and the owner's description as it is at that moment.</summary>
public sealed class Log(Context externalContext) : ILog
{
    /// <summary>
    /// Shared by all loggers. At the default, only Low and NoSpam lines are written.
    /// </summary>
    public static Verbosity debugVerbosity = Verbosity.low;

    /// <summary>
    /// The order matters, as Writes compares the values: medium lets low and medium lines through,
    /// but not high ones.
    /// </summary>
    public enum Verbosity
    {
        low,
        medium,
        high,
    }

    /// <summary>
    /// True for an int held as object or as an interface, false for an int passed as int, and false
    /// for null.
    /// </summary>
    public static bool IsBoxed<T>(T value) =>
        (typeof(T).IsInterface || typeof(T) == typeof(object)) && value is ValueType;

    public bool Writes(Verbosity verbosity) => debugVerbosity >= verbosity;

    void ILog.High(Func<string?>? msg, string? callerFilePath, string? callerMemberName) =>
        LogWithContext(Verbosity.high, msg, callerFilePath, callerMemberName);

    void ILog.Medium(Func<string?>? msg, string? callerFilePath, string? callerMemberName) =>
        LogWithContext(Verbosity.medium, msg, callerFilePath, callerMemberName);

    void ILog.Low(Func<string?>? msg, string? callerFilePath, string? callerMemberName) =>
        LogWithContext(Verbosity.low, msg, callerFilePath, callerMemberName);

    void ILog.NoSpam(ref DateTime lastLogUTC, Func<string?>? msg, float intervalSeconds, string? callerFilePath,
        string? callerMemberName)
    {
        var now = Clock.UtcNow;
        if ((now - lastLogUTC).TotalSeconds < intervalSeconds)
            return;
        // Moved on only when the interval has passed, so skipped calls do not prolong the silence.
        // With one second, calls at 0, 0.6 and 1.2 pass the first and the last.
        lastLogUTC = now;
        LogWithContext(Verbosity.low, msg, callerFilePath, callerMemberName);
    }

    private void LogWithContext(Verbosity verbosity, Func<string?>? msg, string? path, string? member)
    {
        if (!Writes(verbosity))
            return;
        var file = Path.GetFileName(path);
        // The message function runs only here, past the verbosity test; a null one leaves the
        // quotes empty.
        EngineLog.Info($"[{Clock.Frame}] [{externalContext.description}] [{file}] [Log.{member}] \"{msg?.Invoke()}\"");
    }
}
