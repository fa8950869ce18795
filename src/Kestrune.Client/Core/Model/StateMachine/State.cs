namespace Kestrune.Core.Model;

/// <summary>
/// One state of a machine; being current means being enabled. Its constructor names the types it may go to, and its
/// initialise handler, which runs at the first entry, adds its transitions.
/// </summary>
public class State : Component, IState
{
    protected readonly StateMachine _stateMachine;

    private readonly List<Transition> _transitions = [];
    private readonly HashSet<Type> _allowedTransitionStates = [];

    public State(StateMachine stateMachine)
    {
        _stateMachine = stateMachine;
        lifecycle.onPreObserve += () => enteredTime = currentTime;
    }

    public virtual string name => GetType().Name;

    protected static float currentTime => SyncedTime.time;
    protected float enteredTime { get; private set; }
    protected float elapsedTime => currentTime - enteredTime;

    public virtual bool CanTransition() => true;

    /// <summary>Transitions are tried in the order they were added, whenever any trigger is set.</summary>
    public void AddTransition(Func<bool> shouldTransition, State state, Action? onTransition = null) =>
        _transitions.Add(new Transition(shouldTransition, state, onTransition));

    /// <summary>Adds a transition to the state registered under an interface that this state allows.</summary>
    public void AddTransition<T>(Func<bool> shouldTransition, Action? onTransition = null) where T : class
    {
        check(CanTransitionTo<T>(), "Invalid state transition");
        AddTransition(shouldTransition, _stateMachine.GetTransitionState<T>(), onTransition);
    }

    public void AllowTransitionTo<T>() => _allowedTransitionStates.Add(typeof(T));

    public bool CanTransitionTo<T>() => _allowedTransitionStates.Contains(typeof(T));

    /// <summary>Takes the first transition whose guard holds.</summary>
    public void ProcessTransitions()
    {
        if (!CanTransition())
            return;
        foreach (var transition in _transitions)
        {
            if (_stateMachine.ProcessTransition(transition))
                return;
        }
    }

    /// <summary>The first transition whose guard holds, without taking it.</summary>
    public Transition? GetTransition() =>
        CanTransition() ? _transitions.Find(static transition => transition.shouldTransition()) : null;

    public sealed record Transition(Func<bool> shouldTransition, State state, Action? onTransition = null);
}
