/*
 * Lets tutorial steps await events, synced time and input under a cancellation token. Waits on an
 * event with a value go through the filtered WaitForEvent, and WaitForEventCount adds a running
 * total to its filter. Waits on a plain event go through WaitUntil, which tests a condition at
 * each raise and completes through WrapCallback. Cancelling makes the awaiting code throw
 * OperationCanceledException, which TutorialFlow relies on to skip a step.
 */
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Flow;

/// <summary>Events, the synced clock and taps as things to await. However a wait ends, it unsubscribes.</summary>
public static class TutorialAsyncExtensions
{
    public static Task WaitForEvent(this Event source, CancellationToken ct) => source.WaitUntil(() => true, ct);

    public static Task<T> WaitForEvent<T>(this Event<T> source, CancellationToken ct) => source.WaitForEvent(null, ct);

    public static async Task<T> WaitForEvent<T>(this Event<T> source, Func<T, bool>? accepts, CancellationToken ct)
    {
        // A token that is already cancelled throws here, before anything is subscribed.
        ct.ThrowIfCancellationRequested();
        var raised = new TaskCompletionSource<T>();
        using var registration = ct.Register(() => raised.TrySetCanceled(ct));
        source.Subscribe(Handle);
        try
        {
            return await raised.Task;
        }
        finally
        {
            source.Unsubscribe(Handle);
        }

        // It lets go at once: the awaiting code may resume only later in the frame, after more raises.
        void Handle(T value)
        {
            // After a cancellation the filter is not called again, so a counting filter cannot
            // report progress for a wait that has ended.
            if (raised.Task.IsCompleted || !(accepts?.Invoke(value) ?? true))
                return;
            registration.Dispose();
            source.Unsubscribe(Handle);
            raised.TrySetResult(value);
        }
    }

    /// <param name="onProgress">Given the running total after each accepted value.</param>
    public static Task WaitForEventCount<T>(
        this Event<T> source, int count, Func<T, bool>? accepts, Action<int>? onProgress, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        var total = 0;
        // A count of zero or less completes at once, without subscribing or calling onProgress.
        return count < 1 ? Task.CompletedTask : source.WaitForEvent(IsLast, ct);

        // The filter does the counting, so it must run just once per raise. With a count of 3, the
        // first two accepted values return false and the third returns true, which ends the wait;
        // rejected values leave the total alone.
        bool IsLast(T value)
        {
            if (accepts?.Invoke(value) == false)
                return false;
            total++;
            onProgress?.Invoke(total);
            return total >= count;
        }
    }

    public static Task WaitForDialogHidden(this TutorialEvents events, TutorialStep key, CancellationToken ct) =>
        events.onHideDialog.WaitForEvent(hidden => hidden == key, ct);

    public static Task DelaySeconds(float seconds, CancellationToken ct)
    {
        // The due time is fixed at the call, so the wait lasts by the synced clock and not by a
        // number of frames.
        var due = SyncedTime.time + seconds;
        return Frames.Until(() => SyncedTime.time >= due, ct);
    }

    /// <summary>Calls the method at once, and completes when it invokes the action that it is given.</summary>
    public static async Task WrapCallback(Action<Action> start, CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        var called = new TaskCompletionSource();
        using var registration = ct.Register(() => called.TrySetCanceled(ct));
        // Cancelling ends only the wait; whatever the method has started goes on, and its late
        // callback is ignored by TrySetResult.
        start(() => called.TrySetResult());
        await called.Task;
    }

    public static Task WaitForTapOrTimeout(this Event update, float timeoutSeconds, CancellationToken ct)
    {
        var (due, input) = (SyncedTime.time + timeoutSeconds, World.Current.Input);
        // Time and input are looked at only when the event is raised, so even a timeout of 0 waits
        // for the next raise.
        return update.WaitUntil(() => SyncedTime.time >= due || input.TouchCount > 0 || input.WasMousePressed, ct);
    }

    private static async Task WaitUntil(this Event source, Func<bool> condition, CancellationToken ct)
    {
        Action? done = null;
        source.Subscribe(Handle);
        try
        {
            await WrapCallback(complete => done = complete, ct);
        }
        finally
        {
            source.Unsubscribe(Handle);
        }

        // It may run again before the awaiting code resumes and unsubscribes; completing a second
        // time does nothing.
        void Handle()
        {
            if (condition())
                done?.Invoke();
        }
    }
}
