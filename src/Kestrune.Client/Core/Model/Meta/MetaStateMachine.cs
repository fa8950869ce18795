/*
 * Owns the start-up states and triggers and runs at most one stored change per game update. Both
 * ways of asking for a change, an explicit request and a fulfilled transition, store a closure in
 * _pendingChange, which HandleUpdate runs.
 */
namespace Kestrune.Core.Model;

/// <summary>
/// Leads the application from its first frame to the main menu. A change of state waits for the game's next update,
/// so that whoever set the trigger finishes first.
/// </summary>
public sealed class MetaStateMachine : GameStateMachineBase, IMetaStateMachine
{
    private Action? _pendingChange;

    public MetaStateMachine(Game game) : base(game, game.components)
    {
        RegisterInterface<IMetaStateMachine>();
        lifecycle.onInitialize += () => SetInitialState(states.GetInterface<IMetaStateInitial>(mustBeEnable: false));
        lifecycle.onObserve += () => lifecycle.Observe(game.events.onUpdate, HandleUpdate);
    }

    public IState? currentState => _currentState;

    public bool IsSet(MetaStateTrigger trigger) => GetTrigger(trigger) is { value: true };

    /// <summary>
    /// The target is resolved at the call and only the switch waits. A request replaces whatever is
    /// pending, so the last one before the update wins.
    /// </summary>
    public override void RequestStateChange<T>()
    {
        var target = GetTransitionState<T>();
        _pendingChange = () => DirectTransition(target);
    }

    /// <summary>
    /// Unlike a request, this yields to a change that is already pending.
    /// </summary>
    protected override void TransitionToNextState(State.Transition transition) =>
        _pendingChange ??= () => base.TransitionToNextState(transition);

    protected override void CreateTriggers()
    {
        foreach (var trigger in Enum.GetValues<MetaStateTrigger>().Except([MetaStateTrigger.None]))
            CreateTrigger(trigger, resetOnStateChange: false);
    }

    protected override void CreateAllStates()
    {
        states.Add(new MetaStateInitial(this, game));
        states.Add(new MetaStateLogin(this, game));
        states.Add(new MetaStateFetchLiveData(this, game));
        states.Add(new MetaStateBootstrapCore(this, game));
        states.Add(new MetaStateBootstrapFeatures(this, game));
        states.Add(new MetaStateBootstrapLauncher(this, game));
        states.Add(new MetaStateTutorial(this, game));
        states.Add(new MetaStateSetName(this, game));
        states.Add(new MetaStateMainMenu(this, game));
    }

    private void HandleUpdate()
    {
        // Cleared before the call, so that a change asked for by the state being entered is kept
        // for the next update.
        var change = _pendingChange;
        _pendingChange = null;
        change?.Invoke();
    }
}
