/*
 * Adapts strings to the ILog methods, which take a function that builds the message. Interpolated
 * strings go to the overloads with the higher priority, where formatting can be put off or
 * skipped, while ready-made strings go to the plain ones. Each overload passes on the caller's
 * path and member name, since otherwise the compiler would fill in this class as the caller.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>
/// Lets a call site write its message as a string. An interpolated one is formatted only if written, and a line that
/// its verbosity leaves out makes no garbage.
/// </summary>
public static class ILogExtensions
{
    /// <summary>
    /// Without the priority, an interpolated string would bind to the plain string overload and be
    /// formatted before the verbosity is known. The attribute on the parameter hands the log to the
    /// line's constructor.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public static void High(this ILog log, [InterpolatedStringHandlerArgument("log")] LogLine<HighLogLevel> msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null)
    {
        // Finish runs as soon as the delegate is made, and only ToString is left for the logger to
        // call. The method group does not convert to a string, so this call reaches the interface
        // method and not this overload again.
        if (msg.IsWanted)
            log.High(msg.Finish().ToString, callerFilePath, callerMemberName);
    }

    [OverloadResolutionPriority(1)]
    public static void Medium(this ILog log, [InterpolatedStringHandlerArgument("log")] LogLine<MediumLogLevel> msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null)
    {
        if (msg.IsWanted)
            log.Medium(msg.Finish().ToString, callerFilePath, callerMemberName);
    }

    /// <summary>
    /// Low lines are written at every verbosity, so there is no test to make first, and a
    /// FormattableString is enough to put off the formatting.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public static void Low(this ILog log, FormattableString msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null) =>
        log.Low(msg.ToString, callerFilePath, callerMemberName);

    /// <summary>
    /// The text is formatted only if the interval has passed. The timestamp goes on by reference,
    /// so the logger updates the call site's own field.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public static void NoSpam(this ILog log, ref DateTime lastLogUTC, FormattableString msg, float intervalSeconds = 1,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null) =>
        log.NoSpam(ref lastLogUTC, msg.ToString, intervalSeconds, callerFilePath, callerMemberName);

    public static void High(this ILog log, string msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null)
    {
        // Tested here, before the call, because creating the delegate would allocate even for a
        // line that is not written.
        if (log.Writes(Log.Verbosity.high))
            log.High(msg.ToString, callerFilePath, callerMemberName);
    }

    public static void Medium(this ILog log, string msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null)
    {
        if (log.Writes(Log.Verbosity.medium))
            log.Medium(msg.ToString, callerFilePath, callerMemberName);
    }

    public static void Low(this ILog log, string msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null) =>
        log.Low(msg.ToString, callerFilePath, callerMemberName);

    public static void NoSpam(this ILog log, ref DateTime lastLogUTC, string msg, float intervalSeconds = 1,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null) =>
        log.NoSpam(ref lastLogUTC, msg.ToString, intervalSeconds, callerFilePath, callerMemberName);
}
