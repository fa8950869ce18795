namespace Kestrune.Core.Model;

/// <summary>A state of a primary attack. What it observes ends when it is left.</summary>
public abstract class PrimaryAttackStateBase : CharacterStateBase<PrimaryAttackStateMachine>
{
    protected PrimaryAttackStateBase(PrimaryAttackStateMachine machine)
        : base(machine, machine.game, machine.arena, machine.character)
    {
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnter;
    }

    protected Targeting targeting => character.targeting;
    protected CharacterDefinitionAttack attack => character.modifiedDefinition.attack;
    protected float attackPeriod => character.deets.GetTotal(CharacterDeetType.PrimaryAttackPeriod);

    /// <summary>Unless a state says otherwise, it watches for the death that cuts its attack short.</summary>
    protected virtual void HandleObserve() => lifecycle.Observe(character.health.events.onDeath, HandleDeath);

    protected virtual void HandleEnter()
    {
        // Most states only wait.
    }

    // An event that is being raised still calls a state that was left during that raise.
    protected void MoveTo(State next)
    {
        if (enabled)
            machine.DirectTransition(next);
    }

    protected void Interrupt(AttackInterruptionReasons reason, State next)
    {
        character.AttackInterrupted(reason);
        MoveTo(next);
    }

    /// <summary>Runs the handler once, at that synced time, if the state is still current.</summary>
    protected void At(float time, Action handler) =>
        lifecycle.ObserveTimer(character.events.onTimer, handler, time, repeatCount: 1);

    private void HandleDeath() => Interrupt(AttackInterruptionReasons.Death, machine.deathState);
}
