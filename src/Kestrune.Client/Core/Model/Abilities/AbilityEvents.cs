namespace Kestrune.Core.Model;

public sealed class AbilityEvents : Events
{
    /// <summary>Only on the peer that simulates the caster.</summary>
    public Event onAbilityActivated = new();

    public Event onAbilityActivatedAllClients = new();
    public Event onAbilityDeactivated = new();
    public Event<Character> onHitTarget = new();
    public Event<Character?> onMissTarget = new();
    public Event<CastingInfo> onSpawnAbilityEffect = new();
    public Event onCastingCancelled = new();

    /// <summary>An observer sets the state to keep the button from working.</summary>
    public EventRef<TriggerState> onInteractableDisabledCheck = new();

    public Event onButtonPressed = new();
    public Event onButtonReleased = new();
}
