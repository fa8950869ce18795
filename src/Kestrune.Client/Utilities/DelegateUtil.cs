/*
 * Shields the caller from exceptions thrown by callbacks of up to three arguments. The Action
 * overloads each have their own try block, while the Func overloads return the default for a null
 * callback and otherwise go through Guard. Both kinds pass an exception on by calling SafeInvoke
 * on the handler, so the handler may be null or throw as well.
 */
namespace Kestrune.Utilities;

/// <summary>Calls a callback that may be missing or may throw. Its error goes to the handler, or nowhere.</summary>
public static class DelegateUtil
{
    public static void SafeInvoke(this Action? callback, Action<Exception>? exceptionHandler = null)
    {
        try
        {
            // If several methods are attached to the delegate, the first one to throw keeps the
            // rest from running.
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            exceptionHandler.SafeInvoke(exception);
        }
    }

    public static void SafeInvoke<T1>(this Action<T1>? callback,
        T1 arg1, Action<Exception>? exceptionHandler = null)
    {
        try
        {
            callback?.Invoke(arg1);
        }
        catch (Exception exception)
        {
            // The handler is called through this same overload without a handler of its own. If it
            // throws, the next call finds null and does nothing, so the recursion ends and the
            // second error is dropped.
            exceptionHandler.SafeInvoke(exception);
        }
    }

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? callback,
        T1 arg1, T2 arg2, Action<Exception>? exceptionHandler = null)
    {
        try
        {
            callback?.Invoke(arg1, arg2);
        }
        catch (Exception exception)
        {
            exceptionHandler.SafeInvoke(exception);
        }
    }

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? callback,
        T1 arg1, T2 arg2, T3 arg3, Action<Exception>? exceptionHandler = null)
    {
        try
        {
            callback?.Invoke(arg1, arg2, arg3);
        }
        catch (Exception exception)
        {
            exceptionHandler.SafeInvoke(exception);
        }
    }

    /// <summary>
    /// A default result is ambiguous: for an int, 0 may mean a missing callback, an exception or a
    /// real 0.
    /// </summary>
    public static TResult? SafeInvoke<TResult>(this Func<TResult>? callback,
        Action<Exception>? exceptionHandler = null) =>
        callback is null
            ? default
            : Guard(callback, static call => call(), exceptionHandler);

    /// <summary>
    /// The callback and its argument travel in a tuple, so the static lambda captures nothing and
    /// needs no closure.
    /// </summary>
    public static TResult? SafeInvoke<T1, TResult>(this Func<T1, TResult>? callback,
        T1 arg1, Action<Exception>? exceptionHandler = null) =>
        callback is null
            ? default
            : Guard((callback, arg1), static call => call.callback(call.arg1), exceptionHandler);

    public static TResult? SafeInvoke<T1, T2, TResult>(this Func<T1, T2, TResult>? callback,
        T1 arg1, T2 arg2, Action<Exception>? exceptionHandler = null) =>
        callback is null
            ? default
            : Guard((callback, arg1, arg2), static call => call.callback(call.arg1, call.arg2), exceptionHandler);

    public static TResult? SafeInvoke<T1, T2, T3, TResult>(this Func<T1, T2, T3, TResult>? callback,
        T1 arg1, T2 arg2, T3 arg3, Action<Exception>? exceptionHandler = null) =>
        callback is null
            ? default
            : Guard((callback, arg1, arg2, arg3), static call => call.callback(call.arg1, call.arg2, call.arg3),
                exceptionHandler);

    /// <summary>
    /// Catches only what is thrown during the call itself. A callback that returns a Task hands the
    /// task back, and a later failure inside it does not reach the handler.
    /// </summary>
    private static TResult? Guard<TCall, TResult>(TCall call, Func<TCall, TResult> run, Action<Exception>? handler)
    {
        try
        {
            return run(call);
        }
        catch (Exception exception)
        {
            handler.SafeInvoke(exception);
            return default;
        }
    }
}
