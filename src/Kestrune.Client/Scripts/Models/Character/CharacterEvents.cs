namespace Kestrune.Core.Model;

/// <summary>The events through which a character's components talk to each other.</summary>
public sealed class CharacterEvents : DomainEvents
{
    public Event onDestroy = new();

    /// <summary>Carries whether this peer now simulates the character.</summary>
    public Event<bool> onLocalChanged = new();
}
