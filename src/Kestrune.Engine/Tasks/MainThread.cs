using System.Collections.Concurrent;

namespace Kestrune.Engine.Tasks;

/// <summary>Brings the results of background work to the main thread, at the start of a frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly SemaphoreSlim _activity = new(0);
    private int _holds;

    public override void Post(SendOrPostCallback d, object? state)
    {
        _posted.Enqueue((d, state));
        _activity.Release();
    }

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the main thread.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs work that takes real time, such as a request. Virtual time stands still until whoever awaits it has been
    /// queued for the main thread, so a time-out means the same at any speed.
    /// </summary>
    public Task<T> HoldTimeFor<T>(Func<Task<T>> work)
    {
        var result = new TaskCompletionSource<T>();
        Interlocked.Increment(ref _holds);

        // Posted, so that the caller is already awaiting the result by the time the work can end.
        Post(_ => Task.Run(work).ContinueWith(Finish, TaskScheduler.Default), null);
        return result.Task;

        void Finish(Task<T> finished)
        {
            result.SetFromTask(finished);
            Interlocked.Decrement(ref _holds);
            _activity.Release();
        }
    }

    /// <summary>Runs what has been posted so far; what that posts in turn waits for the next frame.</summary>
    internal void RunPosted()
    {
        while (_activity.CurrentCount > 0)
            _activity.Wait();
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var item); count--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (OperationCanceledException)
            {
                // An async handler that was cancelled has simply ended.
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    internal void RunUntilReleased()
    {
        var held = Volatile.Read(ref _holds) > 0;
        RunPosted();
        while (held || Volatile.Read(ref _holds) > 0)
        {
            held = Volatile.Read(ref _holds) > 0;
            if (held && _posted.IsEmpty)
                _activity.Wait();
            RunPosted();
        }
    }
}
