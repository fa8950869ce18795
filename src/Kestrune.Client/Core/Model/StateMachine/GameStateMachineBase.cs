namespace Kestrune.Core.Model;

/// <summary>A state machine that knows the game, and can log its changes of state.</summary>
public abstract class GameStateMachineBase : StateMachine
{
    private bool _debug;

    protected GameStateMachineBase(Game game, ComponentContainer container) : base(container)
    {
        this.game = game;
        lifecycle.onObserve += HandleObserveDebug;
    }

    public Game game { get; }
    public string name => GetType().Name;

    public void SetDebug(bool value)
    {
        if (value == _debug)
            return;
        _debug = value;
        lifecycle.Reobserve();
    }

    private void HandleObserveDebug()
    {
        if (!_debug)
            return;
        // The line's file and member say which machine and which state; the text itself stays the same.
        lifecycle.Observe(Events.onEnter, state => log.Medium("StateMachine: {0}.{1}.OnEnter()", name, state.name));
        lifecycle.Observe(Events.onExit, state => log.Medium("StateMachine: {0}.{1}.onExit()", name, state.name));
    }
}
