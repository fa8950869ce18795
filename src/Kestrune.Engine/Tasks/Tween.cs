/*
 * Run registers a tween with the world's scheduler, which resumes it in each phase; only the
 * Update phase moves it. Completion of one task source marks the end, so IsRunning, awaiting and
 * removal from the scheduler all follow from it.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Tasks;

/// <summary>An eased change over game time. Awaiting it ends when it finishes, is stopped or its target dies.</summary>
public sealed class Tween : IWaiter
{
    private readonly TaskCompletionSource _ended = new();
    private readonly EngineObject _target;
    private readonly Action<float> _apply;
    private readonly Ease _ease;
    private readonly CancellationToken _cancellation;
    private readonly double _start;
    private readonly float _seconds;

    private Tween(
        EngineObject target, float seconds, Action<float> apply, Ease ease, float delay, CancellationToken cancellation)
    {
        _target = target;
        _seconds = seconds;
        _apply = apply;
        _ease = ease;
        _cancellation = cancellation;
        // A delay puts the start in the future, so elapsed time stays negative until it has
        // passed.
        _start = Clock.PreciseNow + delay;
    }

    public Task Ended => _ended.Task;
    public bool IsRunning => !Ended.IsCompleted;

    /// <param name="apply">Given the eased progress each frame, and exactly 1 last.</param>
    public static Tween Run(
        EngineObject target, float seconds, Action<float> apply, Ease ease = Ease.Out, float delay = 0,
        CancellationToken cancellation = default)
    {
        var tween = new Tween(target, seconds, apply, ease, delay, cancellation);
        World.Current.Scheduler.Add(tween);
        return tween;
    }

    public static void StopAll(EngineObject target)
    {
        // Copied first, because completing a tween can run awaiting code at once, and that may add
        // waiters.
        foreach (var tween in World.Current.Scheduler.Waiters.OfType<Tween>().Where(t => t._target == target).ToList())
            tween.Stop();
    }

    public TaskAwaiter GetAwaiter() => Ended.GetAwaiter();

    /// <summary>Leaves the value where it is.</summary>
    public void Stop() => _ended.TrySetResult();

    bool IWaiter.Resume(FramePhase phase)
    {
        if (phase != FramePhase.Update || !IsRunning)
            return IsRunning;
        // Seen only at an Update; awaiting then throws, unlike after Stop.
        if (_cancellation.IsCancellationRequested)
            _ended.SetCanceled(_cancellation);
        else if (!_target.IsAlive || Advance())
            Stop();
        return IsRunning;
    }

    /// <returns>Whether the tween is over.</returns>
    private bool Advance()
    {
        var elapsed = (float)(Clock.PreciseNow - _start);
        if (elapsed < 0)
            return false;
        try
        {
            // With 2 seconds, 0.5 elapsed eases 0.25, and 2.01 gives 1. A length of 0 gives 1 at
            // once, without dividing.
            _apply(elapsed >= _seconds ? 1 : _ease.At(elapsed / _seconds));
            return elapsed >= _seconds;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, _target);
            // A failing callback ends the tween as Stop does, so awaiting code sees no exception.
            return true;
        }
    }
}
