namespace Kestrune.Core.Controller;

/// <summary>Each event carries the other collider.</summary>
public sealed class TriggerReceiverEvents : Events
{
    public Event<Collider> onEnter = new();
    public Event<Collider> onExit = new();
}
