/*
 * Holds back each behaviour's ticks until its start callback has been called. Behaviour.Reconcile
 * calls Join when a behaviour begins to run; one that overrides OnStart and has not started waits
 * in _unstarted, and others go straight to the three tick lists. Every pass first starts those
 * waiting, then runs its own list.
 */
namespace Kestrune.Engine.Scenes;

/// <summary>Starts and ticks the running behaviours. One enabled during a pass joins from the next pass on.</summary>
internal sealed class BehaviourLoop
{
    private readonly TickList _fixedUpdate = new(Callback.FixedUpdate);
    private readonly TickList _update = new(Callback.Update);
    private readonly TickList _lateUpdate = new(Callback.LateUpdate);
    private List<Behaviour> _unstarted = [];
    private List<Behaviour> _starting = [];

    public void Join(Behaviour behaviour)
    {
        if (!behaviour.HasStarted && behaviour.Traits.Has(Callback.Start))
        {
            Behaviour.InsertInOrder(_unstarted, behaviour);
            return;
        }

        _fixedUpdate.Add(behaviour);
        _update.Add(behaviour);
        _lateUpdate.Add(behaviour);
    }

    /// <summary>Puts a resting behaviour back in the lists it rests from, or in the one named.</summary>
    public void Resume(Behaviour behaviour, Callback list = Callback.FixedUpdate | Callback.Update | Callback.LateUpdate)
    {
        if ((list & Callback.FixedUpdate) != 0)
            _fixedUpdate.Resume(behaviour);
        if ((list & Callback.Update) != 0)
            _update.Resume(behaviour);
        if ((list & Callback.LateUpdate) != 0)
            _lateUpdate.Resume(behaviour);
    }

    public void FixedUpdate() => Run(_fixedUpdate);
    public void Update() => Run(_update);
    public void LateUpdate() => Run(_lateUpdate);

    private void Run(TickList list)
    {
        // A start callback may enable others, which Join adds to _unstarted. The swap keeps the
        // walked list unchanged, and the loop repeats until none wait.
        while (_unstarted.Count > 0)
        {
            (_starting, _unstarted) = (_unstarted, _starting);
            foreach (var behaviour in _starting)
            {
                // Disabling and enabling a waiting behaviour lists it twice; the second entry is
                // skipped here.
                if (!behaviour.IsRunning || behaviour.HasStarted)
                    continue;
                // Set before Join, which would otherwise queue it again.
                behaviour.HasStarted = true;
                Join(behaviour);
                behaviour.Call(Callback.Start);
            }

            _starting.Clear();
        }

        list.Run();
    }
}
