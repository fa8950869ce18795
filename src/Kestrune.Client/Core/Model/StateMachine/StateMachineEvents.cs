namespace Kestrune.Core.Model;

public sealed class StateMachineEvents : Events
{
    /// <summary>The state is current, but not yet enabled.</summary>
    public Event<State> onEnter = new();

    /// <summary>The state is about to be disabled.</summary>
    public Event<State> onExit = new();
}
