/*
 * Funnels each overload into the last one, which alone waits and releases; the others just wrap
 * their delegate to fit it.
 */
namespace Kestrune.Utilities;

/// <summary>Runs work while holding a semaphore, which is given back however the work ends.</summary>
public static class SemaphoreSlimExtensions
{
    public static Task WithLockAsync(this SemaphoreSlim semaphore, Action syncAction) => semaphore.WithLockAsync(() =>
    {
        syncAction();
        return true;
    });

    public static Task<T> WithLockAsync<T>(this SemaphoreSlim semaphore, Func<T> syncFunc) =>
        semaphore.WithLockAsync(() => Task.FromResult(syncFunc()));

    public static Task WithLockAsync(this SemaphoreSlim semaphore, Func<Task> asyncAction) =>
        semaphore.WithLockAsync(async () =>
        {
            await asyncAction();
            return true;
        });

    public static async Task<T> WithLockAsync<T>(this SemaphoreSlim semaphore, Func<Task<T>> asyncFunc)
    {
        // Stays outside the try, since a failed wait has acquired nothing to release.
        // SemaphoreSlim is not reentrant: with a count of one, work that locks it again waits
        // forever.
        await semaphore.WaitAsync();
        try
        {
            return await asyncFunc();
        }
        finally
        {
            semaphore.Release();
        }
    }
}
