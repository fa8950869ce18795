/*
 * Holds the ability back until its cooldown has run out, then plays a sound and returns it to
 * ready. The timer runs for a local character, bots included; the progress is shown only to a
 * local human player.
 */
namespace Kestrune.Core.Model;

public enum AbilityCooldownStateTrigger
{
    cooldownExpired,
}

public sealed class AbilityCooldownState : AbilityStateBase
{
    private readonly Trigger _cooldownExpired;
    private float _abilityCooldown;

    public AbilityCooldownState(AbilityStateMachine owner) : base(owner, AbilityStateQuery.State.cooldown)
    {
        _cooldownExpired = owner.CreateTrigger(AbilityCooldownStateTrigger.cooldownExpired);
        lifecycle.onInitialize += () => AddTransition(() => _cooldownExpired, machine.ready);
        lifecycle.onObserve += HandleObserve;
    }

    private void HandleObserve()
    {
        if (!ensure(character.isLocal))
            return;
        // Read once here, so the display and the timer work from the same length.
        _abilityCooldown = ability.attributes[AttributeName.cooldown];
        if (character.isLocalHumanPlayer)
            lifecycle.Observe(character.events.onUpdate, () => ShowProgress(_abilityCooldown));
        // Entered at 10 with a cooldown of 4, it expires at 14.
        lifecycle.ObserveTimer(character.events.onTimer, HandleExpired, enteredTime + _abilityCooldown);
    }

    private void HandleExpired()
    {
        character.PlaySound("AbilityCooldownEnd");
        _cooldownExpired.Set();
    }
}
