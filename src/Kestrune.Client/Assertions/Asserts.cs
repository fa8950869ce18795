/*
 * Tests conditions and reports failures with the place of the call. The lambda and interpolated
 * overloads build their message only on failure, then pass false to the string overload, which
 * composes the text and either logs it (ensure) or throws (check). The compiler fills in the
 * caller's name, path and line at the call site; each overload must hand them on, or reports would
 * name this class instead. Exceptions go to the engine log, or to a replaceable fallback while
 * that log is off.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Kestrune;

/// <summary>
/// <c>ensure</c> logs an error and lets the caller return early; <c>check</c> throws. A message is built only on
/// failure. In per-frame code write it as an interpolated string: a lambda that captures allocates even on success.
/// </summary>
public static class Asserts
{
    /// <summary>
    /// Marks a failed ensure in the text, though warning logs it at error level.
    /// </summary>
    public const string WARNING_PREFIX = "WRN";
    public const string ERROR_PREFIX = "ERR";
    public const string PAUSE_DEBUGGER_PREFIX = "PAUSEDBG";

    /// <summary>
    /// Shared by the whole process. While it is null, exceptions that arrive with the engine log
    /// off are dropped.
    /// </summary>
    private static Action<Exception>? _logExceptionFallbackAction;

    /// <summary>
    /// The short circuit keeps the lambda from running on success. The string overload returns the
    /// false it is given, so the result equals the condition.
    /// </summary>
    public static bool ensure(bool condition, Func<string?>? message = null,
        [CallerMemberName] string? callerMemberName = null, [CallerFilePath] string? callerFilePath = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        condition || ensure(false, message?.Invoke(), callerMemberName, callerFilePath, callerLineNumber);

    /// <summary>
    /// The attribute makes the compiler pass the condition to the message handler's constructor,
    /// which lets the handler skip the formatting when the condition holds.
    /// </summary>
    public static bool ensure(bool condition, [InterpolatedStringHandlerArgument("condition")] FailureMessage message,
        [CallerMemberName] string? callerMemberName = null, [CallerFilePath] string? callerFilePath = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        condition || ensure(false, message.Finish(), callerMemberName, callerFilePath, callerLineNumber);

    /// <summary>
    /// The lower priority leaves this overload for calls that the others cannot take, such as plain
    /// text. An interpolated string therefore goes to the FailureMessage overload and keeps its
    /// deferred formatting.
    /// </summary>
    [OverloadResolutionPriority(-1)]
    public static bool ensure(bool condition, string? message,
        [CallerMemberName] string? callerMemberName = null, [CallerFilePath] string? callerFilePath = null,
        [CallerLineNumber] int callerLineNumber = 0)
    {
        if (!condition)
            warning(Compose(WARNING_PREFIX, message, callerMemberName, callerFilePath, callerLineNumber));
        return condition;
    }

    /// <summary>Complains of a value that is null or destroyed, and returns it all the same.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static T? ensure<T>(T? value, Func<string?>? message = null,
        [CallerMemberName] string? callerMemberName = null, [CallerFilePath] string? callerFilePath = null,
        [CallerLineNumber] int callerLineNumber = 0) where T : class
    {
        // A destroyed object is logged yet comes back non-null, so a null pattern in the caller
        // does not turn it away.
        ensure(IsPresent(value), message, callerMemberName, callerFilePath, callerLineNumber);
        return value;
    }

    /// <summary>Returns the condition, so true means that the assertion failed.</summary>
    public static bool ensureNot(bool condition, Func<string?>? message = null,
        [CallerMemberName] string? callerMemberName = null, [CallerFilePath] string? callerFilePath = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        !ensure(!condition, message, callerMemberName, callerFilePath, callerLineNumber);

    /// <summary>
    /// Can only return true, since a failure ends in an exception. The attribute on the condition
    /// tells the compiler that it holds after the call, so a null test made here counts for the
    /// lines that follow.
    /// </summary>
    public static bool check([DoesNotReturnIf(false)] bool condition, Func<string?>? message = null,
        [CallerMemberName] string? callerMemberName = null, [CallerFilePath] string? callerFilePath = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        condition || check(false, message?.Invoke(), callerMemberName, callerFilePath, callerLineNumber);

    public static bool check([DoesNotReturnIf(false)] bool condition,
        [InterpolatedStringHandlerArgument("condition")] FailureMessage message,
        [CallerMemberName] string? callerMemberName = null, [CallerFilePath] string? callerFilePath = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        condition || check(false, message.Finish(), callerMemberName, callerFilePath, callerLineNumber);

    /// <summary>
    /// Has the lower priority for the same reason as the string overload of ensure.
    /// </summary>
    [OverloadResolutionPriority(-1)]
    public static bool check([DoesNotReturnIf(false)] bool condition, string? message,
        [CallerMemberName] string? callerMemberName = null, [CallerFilePath] string? callerFilePath = null,
        [CallerLineNumber] int callerLineNumber = 0)
    {
        if (!condition)
            error(Compose(ERROR_PREFIX, message, callerMemberName, callerFilePath, callerLineNumber));
        return true;
    }

    /// <summary>Returns the value, or throws when it is null or destroyed.</summary>
    public static T check<T>([NotNull] T? value, Func<string?>? message = null,
        [CallerMemberName] string? callerMemberName = null, [CallerFilePath] string? callerFilePath = null,
        [CallerLineNumber] int callerLineNumber = 0) where T : class
    {
        // Throws for a missing value, which is what entitles the method to promise a non-null
        // result.
        check(IsPresent(value), message, callerMemberName, callerFilePath, callerLineNumber);
        return value;
    }

    /// <summary>
    /// A normal return is false, because the condition was false; a true condition throws. As with
    /// ensureNot, the result is the condition itself.
    /// </summary>
    public static bool checkNot([DoesNotReturnIf(true)] bool condition, Func<string?>? message = null,
        [CallerMemberName] string? callerMemberName = null, [CallerFilePath] string? callerFilePath = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        !check(!condition, message, callerMemberName, callerFilePath, callerLineNumber);

    /// <summary>
    /// The attribute tells flow analysis that nothing after a call is reached, so callers need no
    /// return behind it.
    /// </summary>
    [DoesNotReturn]
    public static void error(string message) => throw new InvalidOperationException(message);

    /// <summary>Logged as an error; <see cref="softWarning"/> is for what may happen in a sound game.</summary>
    public static void warning(string message) => EngineLog.Error(message);

    /// <inheritdoc cref="warning(string)"/>
    public static void warning(string message, Exception cause) => EngineLog.Error(message, cause);

    public static void softWarning(string message, EngineObject? context = null) => EngineLog.Warning(message, context);

    public static void logException(Exception exception)
    {
        if (EngineLog.Enabled)
            EngineLog.Exception(exception);
        else
            _logExceptionFallbackAction?.Invoke(exception);
    }

    /// <summary>
    /// Replaces any earlier action; null removes it.
    /// </summary>
    public static void SetFallbackExceptionLoggingAction(Action<Exception>? action) =>
        _logExceptionFallbackAction = action;

    /// <summary>
    /// Passes a constant false, so each call is logged. Handing on the caller's details makes the
    /// report name the method that met the value.
    /// </summary>
    public static void warningUnexpectedEnum<TEnum>(TEnum value,
        [CallerMemberName] string? callerMemberName = null, [CallerFilePath] string? callerFilePath = null,
        [CallerLineNumber] int callerLineNumber = 0) where TEnum : Enum =>
        ensure(false, $"Unexpected enum {typeof(TEnum).Name}. Value: {value}",
            callerMemberName, callerFilePath, callerLineNumber);

    /// <summary>
    /// Acts when the condition is true, the reverse of ensure, and builds the message only then.
    /// </summary>
    public static void pauseDebuggerIf(bool condition, Func<string?>? message = null,
        [CallerMemberName] string? callerMemberName = null, [CallerFilePath] string? callerFilePath = null,
        [CallerLineNumber] int callerLineNumber = 0)
    {
        if (!condition)
            return;
        PauseDebugger(
            Compose(PAUSE_DEBUGGER_PREFIX, message?.Invoke(), callerMemberName, callerFilePath, callerLineNumber));
    }

    private static void PauseDebugger(string reason)
    {
        // A place for a breakpoint.
    }

    /// <summary>
    /// The destroyed state counts only when the value is a dead EngineObject and T itself derives
    /// from EngineObject. A value of an ordinary class needs only to be non-null.
    /// </summary>
    private static bool IsPresent<T>([NotNullWhen(true)] T? value) where T : class =>
        value is not null
        && !(value is EngineObject { IsAlive: false } && typeof(T).IsSubclassOf(typeof(EngineObject)));

    private static string Compose(string prefix, string? message, string? member, string? path, int line)
    {
        // Cuts the path down to the part from "Assets" on: "C:/game/Assets/A.cs" becomes
        // "Assets/A.cs". Without that folder the search gives -1, which Max raises to 0, so the
        // whole path stays.
        var file = path?[Math.Max(0, path.IndexOf("Assets", StringComparison.Ordinal))..];
        // Without a member name or a path, the line number is left out as well.
        var caller = member is null || file is null
            ? " - (unknown caller) - "
            : $"Method: {member} | File:{file}:{line} line";
        // An empty message also drops the space after the prefix, giving "[WRN]" and then the
        // caller on a line of its own.
        return $"[{prefix}]{(message == "" ? "" : " ")}{message}\n >> {caller}";
    }
}
