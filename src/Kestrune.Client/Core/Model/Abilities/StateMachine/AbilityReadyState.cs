/*
 * Waits for a press and moves to casting if the ability needs it; meanwhile, for the local human
 * player, it keeps the reported progress at zero on each fixed update.
 */
namespace Kestrune.Core.Model;

public sealed class AbilityReadyState : AbilityStateBase
{
    public AbilityReadyState(AbilityStateMachine owner) : base(owner, AbilityStateQuery.State.ready)
    {
        lifecycle.onInitialize += () =>
            AddTransition(() => triggers.buttonPressed && ability.NeedsCasting(), machine.casting);
        lifecycle.onObserve += HandleObserve;
    }

    private void HandleObserve()
    {
        if (ensure(character.isLocal) && character.isLocalHumanPlayer)
            lifecycle.Observe(character.events.onFixedUpdate, () => ability.UpdateAbilityProgress(0, 0));
    }
}
