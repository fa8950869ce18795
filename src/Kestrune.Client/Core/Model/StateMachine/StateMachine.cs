namespace Kestrune.Core.Model;

/// <summary>
/// A component whose states are the components of a container of its own. Triggers and states are made at the first
/// enable; a derived machine then enters its first state from its own initialise handler.
/// </summary>
public abstract class StateMachine : Component, IStateMachine, IComponentContainerOwner
{
    public readonly StateMachineEvents events = new();
    public readonly ComponentContainer states;

    protected readonly Dictionary<Enum, Trigger> triggers = [];

    /// <param name="inContainer">The container that the caller will add the machine to.</param>
    protected StateMachine(ComponentContainer inContainer)
    {
        states = new ComponentContainer($"{context.description}.states", this, inContainer);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onDisable += ExitCurrentState;
    }

    public virtual StateMachineEvents Events => events;

    /// <summary>Where controllers register that must run only while certain states are current.</summary>
    public virtual ComponentContainer dependencyStates => states;

    /// <summary>It stays recorded while the machine is disabled, and is not entered again at the next enable.</summary>
    protected internal State? _currentState { get; private set; }

    protected internal State? _previousState { get; private set; }

    ComponentContainer IComponentContainerOwner.components => states;

    public virtual void RequestStateChange<T>() where T : class => DirectTransition(GetTransitionState<T>());

    public virtual void Start() => MustEnable();

    public virtual Trigger? GetTrigger(Enum type) => triggers.GetValueOrDefault(type);

    public virtual void SetTrigger(Enum type)
    {
        if (GetTrigger(type) is { } trigger)
            trigger.Set();
        else
            warning($"Trigger {type} does not exist in order to set.");
    }

    public Trigger CreateTrigger(Enum type, bool resetOnStateChange = true)
    {
        var trigger = new Trigger(resetOnStateChange);
        trigger.onSet += ProcessTransitions;
        triggers.Add(type, trigger);
        return trigger;
    }

    /// <summary>Enters a state and leaves the triggers as they are.</summary>
    public void SetInitialState(IState? initialState) => Enter(initialState as State);

    public void ProcessTransitions() => _currentState?.ProcessTransitions();

    /// <summary>Takes the transition if its guard holds.</summary>
    public bool ProcessTransition(State.Transition transition)
    {
        if (!transition.shouldTransition())
            return false;
        TransitionToNextState(transition);
        return true;
    }

    public void DirectTransition(State newState)
    {
        ResetTriggers();
        Enter(newState);
    }

    /// <summary>The state registered under an interface, which the current state must allow.</summary>
    public State GetTransitionState<T>() where T : class
    {
        var state = (State)(object)states.GetInterface<T>(mustBeEnable: false)!;
        check(
            _currentState?.CanTransitionTo<T>() == true,
            $"State {_currentState?.GetType()} cannot transition to {state.GetType()}");
        return state;
    }

    public bool IsCurrentState(IState? state) => state == _currentState;

    protected abstract void CreateTriggers();

    /// <summary>Adds every state to <see cref="states"/>, without enabling it.</summary>
    protected abstract void CreateAllStates();

    /// <summary>Runs nested inside whatever set the trigger; a machine that cannot bear that defers it.</summary>
    protected virtual void TransitionToNextState(State.Transition transition)
    {
        ResetTriggers();
        transition.onTransition?.Invoke();
        Enter(transition.state);
    }

    private void HandleInitialize()
    {
        CreateTriggers();
        CreateAllStates();
    }

    private void ResetTriggers()
    {
        foreach (var trigger in triggers.Values)
        {
            if (trigger.resetOnStateChange)
                trigger.Reset();
        }
    }

    private void Enter(State? newState)
    {
        check(newState is not null, "Cannot enter NULL state");
        _previousState = _currentState;
        ExitCurrentState();
        _currentState = newState;
        events.onEnter.Invoke(newState);
        newState.MustEnable();
    }

    private void ExitCurrentState()
    {
        if (_currentState is not { } state)
            return;
        events.onExit.Invoke(state);
        state.Disable();
        check(!state.enabled);
    }
}
