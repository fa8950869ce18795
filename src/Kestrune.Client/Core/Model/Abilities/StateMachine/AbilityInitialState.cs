/*
 * Moves to ready once initialized is set; the transition waits for onInitialize because the
 * machine constructs ready after this state.
 */
namespace Kestrune.Core.Model;

public sealed class AbilityInitialState : AbilityStateBase
{
    public AbilityInitialState(AbilityStateMachine owner) : base(owner, AbilityStateQuery.State.initializing) =>
        lifecycle.onInitialize += () => AddTransition(() => triggers.initialized, machine.ready);
}
