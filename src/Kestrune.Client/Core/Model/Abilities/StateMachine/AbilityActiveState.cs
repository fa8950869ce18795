/*
 * Runs the ability's active phase: entering launches it and leaving deactivates it, whichever
 * transition is taken. A timer, or a second press if the definition allows one, calls Finish,
 * which picks the next state.
 */
namespace Kestrune.Core.Model;

public sealed class AbilityActiveState : AbilityStateBase
{
    public AbilityActiveState(AbilityStateMachine owner) : base(owner, AbilityStateQuery.State.active)
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += ability.Launch;
        lifecycle.onDisable += ability.Deactivate;
    }

    private void HandleInitialize()
    {
        // Cancelling here leads to the cooldown, unlike a cancel during the wind-up, which leads
        // back to ready.
        AddTransition(() => triggers.gotoCooldownState || triggers.cancelCasting, machine.cooldown);
        AddTransition(() => triggers.gotoReadyState, machine.ready);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(character.events.onUpdate, () => ShowProgress(ability.GetActiveDuration()));
        // Entered at 12 with a duration of 3, the phase ends at 15.
        lifecycle.ObserveTimer(character.events.onTimer, Finish, enteredTime + ability.GetActiveDuration());
        if (ability.definition.tappableWhileActive)
            lifecycle.Observe(triggers.buttonPressed.onSet, HandleButtonPressed);
    }

    // The press that began the cast is long past; only one that is still set counts.
    private void HandleButtonPressed()
    {
        if (triggers.buttonPressed)
            Finish();
    }

    /// <summary>
    /// A cooldown attribute of 0 skips the cooldown state altogether.
    /// </summary>
    private void Finish() =>
        (ability.attributes[AttributeName.cooldown] != 0 ? triggers.gotoCooldownState : triggers.gotoReadyState).Set();
}
