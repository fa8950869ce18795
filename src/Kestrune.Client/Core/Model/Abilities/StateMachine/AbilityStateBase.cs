/*
 * Gives an ability's states their shared way to the machine, its ability and its triggers, and
 * reports the ability's index to the character whenever a state is enabled.
 */
namespace Kestrune.Core.Model;

public abstract class AbilityStateBase : CharacterStateBase<AbilityStateMachine>
{
    protected AbilityStateBase(AbilityStateMachine owner, AbilityStateQuery.State state)
        : base(owner, owner.game, owner.arena, owner.character)
    {
        queryState = state;
        lifecycle.onEnable += () => character.AbilityStateChange(ability.abilityIndex);
    }

    /// <summary>
    /// Fixed at construction; the machine's stateQuery returns it for whichever state is current.
    /// </summary>
    public AbilityStateQuery.State queryState { get; }
    public Ability ability => machine.ability;
    protected AbilityStateTriggers triggers => machine.abilityStateTriggers;

    /// <summary>Tells the button how much of a state of that length has gone by.</summary>
    protected void ShowProgress(float length) =>
        ability.UpdateAbilityProgress(MathUtils.SafeDivide(elapsedTime, length), length - elapsedTime);
}
