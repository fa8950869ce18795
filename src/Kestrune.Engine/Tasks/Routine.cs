/*
 * Runs nested step sequences on a stack: the innermost enumerator advances until it yields a wait
 * that isn't over, and resuming in that wait's phase goes on from there. Clearing the stack, or a
 * change in the owner's RoutineGeneration, ends it.
 */
namespace Kestrune.Engine.Tasks;

/// <summary>Steps spread over frames. It ends silently when its owner's object is deactivated or destroyed.</summary>
public sealed class Routine : IWaiter
{
    private readonly Stack<IEnumerator<Wait>> _steps = new();
    private readonly Behaviour _owner;
    private readonly int _generation;
    private Wait _wait;

    internal Routine(Behaviour owner, IEnumerable<Wait> steps)
    {
        _owner = owner;
        _generation = owner.RoutineGeneration;
        _steps.Push(steps.GetEnumerator());
    }

    public bool IsRunning => _steps.Count > 0 && _generation == _owner.RoutineGeneration;

    public void Stop() => _steps.Clear();

    bool IWaiter.Resume(FramePhase phase) => _wait.Phase == phase ? Advance(started: true) : IsRunning;

    /// <returns>Whether the routine has more to do.</returns>
    internal bool Advance(bool started)
    {
        try
        {
            // The first run has no wait to test yet, so started: false skips the check.
            if (IsRunning && (!started || _wait.IsOver))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception, _owner);
        }

        return IsRunning;
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = _steps.Peek();
            if (!steps.MoveNext())
            {
                // The step may have called Stop during MoveNext and emptied the stack, where Pop
                // would throw.
                _steps.TryPop(out _);
                continue;
            }

            _wait = steps.Current;
            // Pushing after a step stopped the routine would revive it, hence the second IsRunning
            // test.
            if (_wait.Subject is IEnumerable<Wait> inner && IsRunning)
                _steps.Push(inner.GetEnumerator());
            else if (_wait.Subject is null || !_wait.IsOver)
                return;
        }
    }
}
