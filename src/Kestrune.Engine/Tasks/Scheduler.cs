namespace Kestrune.Engine.Tasks;

internal interface IWaiter
{
    /// <returns>Whether it still waits.</returns>
    bool Resume(FramePhase phase);
}

/// <summary>Resumes routines, delays and tweens in the order in which they began.</summary>
internal sealed class Scheduler
{
    private readonly List<IWaiter> _waiters = [];

    public IReadOnlyList<IWaiter> Waiters => _waiters;

    public void Add(IWaiter waiter) => _waiters.Add(waiter);

    public void Run(FramePhase phase)
    {
        // What begins during this pass is first resumed by the next.
        var count = _waiters.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var waiter = _waiters[i];
            if (waiter.Resume(phase))
                _waiters[kept++] = waiter;
        }

        _waiters.RemoveRange(kept, count - kept);
    }
}
