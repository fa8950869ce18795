using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>Lets a call site write its message as a string. An interpolated one is formatted only if written.</summary>
public static class ILogExtensions
{
    [OverloadResolutionPriority(1)]
    public static void High(this ILog log, FormattableString msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null) =>
        log.High(msg.ToString, callerFilePath, callerMemberName);

    [OverloadResolutionPriority(1)]
    public static void Medium(this ILog log, FormattableString msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null) =>
        log.Medium(msg.ToString, callerFilePath, callerMemberName);

    [OverloadResolutionPriority(1)]
    public static void Low(this ILog log, FormattableString msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null) =>
        log.Low(msg.ToString, callerFilePath, callerMemberName);

    [OverloadResolutionPriority(1)]
    public static void NoSpam(this ILog log, ref DateTime lastLogUTC, FormattableString msg, float intervalSeconds = 1,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null) =>
        log.NoSpam(ref lastLogUTC, msg.ToString, intervalSeconds, callerFilePath, callerMemberName);

    public static void High(this ILog log, string msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null) =>
        log.High(msg.ToString, callerFilePath, callerMemberName);

    public static void Medium(this ILog log, string msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null) =>
        log.Medium(msg.ToString, callerFilePath, callerMemberName);

    public static void Low(this ILog log, string msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null) =>
        log.Low(msg.ToString, callerFilePath, callerMemberName);

    public static void NoSpam(this ILog log, ref DateTime lastLogUTC, string msg, float intervalSeconds = 1,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null) =>
        log.NoSpam(ref lastLogUTC, msg.ToString, intervalSeconds, callerFilePath, callerMemberName);
}
