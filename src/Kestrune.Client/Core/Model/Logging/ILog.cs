using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>Diagnostic lines at three levels. A message is built only when its line is written.</summary>
public interface ILog
{
    /// <summary>Whether lines of this verbosity are written at all.</summary>
    bool Writes(Log.Verbosity verbosity);

    void High(Func<string?>? msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null);

    void Medium(Func<string?>? msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null);

    /// <summary>Written at every verbosity.</summary>
    void Low(Func<string?>? msg,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null);

    /// <summary>Written at most once an interval. Each call site keeps a <paramref name="lastLogUTC"/>.</summary>
    void NoSpam(ref DateTime lastLogUTC, Func<string?>? msg, float intervalSeconds = 1,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null);
}
