namespace Kestrune.Engine.Tasks;

/// <summary>
/// Frame-driven waits for async code. Whoever awaits one goes on inside the frame, on the main thread.
/// Cancellation is noticed at the wait's next turn, not inside the call that cancels.
/// </summary>
public static class Frames
{
    public static Task Next(CancellationToken cancellation = default) => Await(Wait.NextFrame, cancellation);
    public static Task End(CancellationToken cancellation = default) => Await(Wait.EndOfFrame, cancellation);

    public static Task Skip(int frames, CancellationToken cancellation = default)
    {
        var last = Clock.Frame + frames;
        return Until(() => Clock.Frame >= last, cancellation);
    }

    public static Task Delay(float seconds, CancellationToken cancellation = default) =>
        Await(Wait.Seconds(seconds), cancellation);

    public static Task RealDelay(float seconds, CancellationToken cancellation = default) =>
        Await(Wait.RealSeconds(seconds), cancellation);

    /// <summary>Tests the condition once a frame, beginning at the next update pass.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        Await(Wait.Until(condition), cancellation);

    /// <summary>Lets a task run unawaited. A failure is logged; cancellation is not one.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    private static Task Await(Wait wait, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
            return Task.FromCanceled(cancellation);
        var waiter = new Waiter(wait, cancellation);
        World.Current.Scheduler.Add(waiter);
        return waiter.Task;
    }

    private sealed class Waiter(Wait wait, CancellationToken cancellation) : TaskCompletionSource, IWaiter
    {
        public bool Resume(FramePhase phase)
        {
            if (phase != wait.Phase)
                return true;
            try
            {
                if (cancellation.IsCancellationRequested)
                    SetCanceled(cancellation);
                else if (wait.IsOver)
                    SetResult();
            }
            catch (Exception exception)
            {
                SetException(exception);
            }

            return !Task.IsCompleted;
        }
    }
}
