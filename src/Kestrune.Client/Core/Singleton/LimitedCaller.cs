using System.Diagnostics;

namespace Kestrune.Core;

/// <summary>Records the types that are meant to use a singleton.</summary>
public sealed class LimitedCaller
{
    private const int SKIP_FRAMES = 2;

    private readonly HashSet<Type> _allowedCallers;

    public LimitedCaller(Type[]? allowedCallers)
    {
        check(
            allowedCallers is { Length: > 0 },
            "LimitedCaller MUST have an array of allowedCallers ( hence limited )");
        _allowedCallers = [.. allowedCallers];
    }

    /// <summary>Fails unless an allowed type is on the call stack. Too slow to run on every access.</summary>
    public void ValidateCaller()
    {
        var callers = new StackTrace(SKIP_FRAMES).GetFrames().Select(frame => frame.GetMethod()?.DeclaringType);
        if (!_allowedCallers.Overlaps(callers.OfType<Type>()))
            error("LimitedSingleton is being accessed from invalid location.");
    }
}
