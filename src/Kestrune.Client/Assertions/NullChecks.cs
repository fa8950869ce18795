/*
 * Runs one of two callbacks depending on whether a value is null. IfThen is IfThenElse with an
 * empty else action, and passes its own caller details on so that they name the outer call site.
 */
using System.Runtime.CompilerServices;

namespace Kestrune;

public static class NullChecks
{
    public static void IfThen<T>(this T? item, Action<T> ifAction, bool ensureIfNull = false,
        [CallerMemberName] string? callerMemberName = null, [CallerFilePath] string? callerFilePath = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        item.IfThenElse(ifAction, static _ => { }, ensureIfNull, callerMemberName, callerFilePath, callerLineNumber);

    public static void IfThenElse<T>(this T? item, Action<T> ifAction, Action<T?> elseAction,
        bool ensureIfFalse = false, [CallerMemberName] string? callerMemberName = null,
        [CallerFilePath] string? callerFilePath = null, [CallerLineNumber] int callerLineNumber = 0)
    {
        // A non-nullable struct always passes, so 0 goes to ifAction.
        if (item is not null)
        {
            ifAction(item);
            return;
        }

        ensureNot(ensureIfFalse, null, callerMemberName, callerFilePath, callerLineNumber);
        elseAction(item);
    }
}
