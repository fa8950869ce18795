namespace Kestrune.Core.Model;

internal static class HookLookup
{
    public const string WrongType =
        "wrong type or null hook. Are you sure you are not trying to get the component directly?";

    // A hook still answers with a destroyed object: callers test liveness themselves during tear-down.
    public static T Require<T>(EngineObject? held, string? message = null) where T : class
    {
        var match = held as T;
        check(match is not null, message);
        return match;
    }
}
