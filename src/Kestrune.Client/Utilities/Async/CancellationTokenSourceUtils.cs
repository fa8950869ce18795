/*
 * Ends the cancellation source held in the caller's variable and leaves null or a new source
 * there, cancelling first because Cancel throws on a disposed source.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Utilities;

public static class CancellationTokenSourceUtils
{
    public static void CancelThenDispose(ref CancellationTokenSource? source)
    {
        source?.Cancel();
        source?.Dispose();
        source = null;
    }

    public static void CancelThenRecreate([NotNull] ref CancellationTokenSource? source)
    {
        CancelThenDispose(ref source);
        source = new CancellationTokenSource();
    }
}
