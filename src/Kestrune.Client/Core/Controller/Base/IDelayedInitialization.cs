/*
 * Delayed initialization is reported by the implementing object itself; the extension method only
 * forwards that answer.
 */
namespace Kestrune.Core.Controller;

public interface IDelayedInitialization
{
    bool IsDelayedInitializationComplete();
}

public static class DelayedInitializationExtensions
{
    public static bool InitializationCompleted(this IDelayedInitialization self) =>
        self.IsDelayedInitializationComplete();
}
