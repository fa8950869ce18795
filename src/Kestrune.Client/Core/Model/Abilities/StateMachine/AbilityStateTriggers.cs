/*
 * Creates one trigger on the machine for each AbilityStateTrigger value and shares it by field:
 * one side sets the trigger, and a transition's condition reads it. A new enum value needs its own
 * field here to be usable.
 */
namespace Kestrune.Core.Model;

public enum AbilityStateTrigger
{
    initialized,
    buttonPressed,
    cancelCasting,
    gotoReadyState,
    gotoCooldownState,
}

public sealed class AbilityStateTriggers(StateMachine machine)
{
    public readonly Trigger initialized = machine.CreateTrigger(AbilityStateTrigger.initialized);
    public readonly Trigger buttonPressed = machine.CreateTrigger(AbilityStateTrigger.buttonPressed);
    public readonly Trigger cancelCasting = machine.CreateTrigger(AbilityStateTrigger.cancelCasting);
    public readonly Trigger gotoReadyState = machine.CreateTrigger(AbilityStateTrigger.gotoReadyState);
    public readonly Trigger gotoCooldownState = machine.CreateTrigger(AbilityStateTrigger.gotoCooldownState);
}
