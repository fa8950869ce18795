/*
 * Initial hands over to ready at once, ready leads to an attack or to death, and death leads back
 * to ready on resurrection. The targets are read from the machine at the moment of moving, so
 * these states can be built before the ones they lead to.
 */
namespace Kestrune.Core.Model;

// The states in which no attack is under way.

public sealed class CharacterInitialState(PrimaryAttackStateMachine machine) : PrimaryAttackStateBase(machine)
{
    public override string name => "Init";

    protected override void HandleEnter() => MoveTo(machine.readyState);
}

public sealed class CharacterDeathState(PrimaryAttackStateMachine machine) : PrimaryAttackStateBase(machine)
{
    public override string name => "Death";

    protected override void HandleObserve() =>
        lifecycle.Observe(character.health.events.onResurrect, () => MoveTo(machine.readyState));
}

/// <summary>Waits for a poll that allows an attack.</summary>
public abstract class ReadyStateBase(PrimaryAttackStateMachine machine) : PrimaryAttackStateBase(machine)
{
    public override string name => "Ready";

    protected override void HandleObserve()
    {
        lifecycle.Observe(targeting.events.onCanAttackPolled, HandleCanAttackPolled);
        // Death is observed here directly, as this override does not call the base one.
        lifecycle.Observe(character.health.events.onDeath, () => MoveTo(machine.deathState));
    }

    protected override void HandleEnter() => character.InvokeEnterAttackState(PrimaryAttackStage.Ready);

    protected virtual void HandleCannotAttackUpdate()
    {
        // Only a combo has anything to lose by waiting.
    }

    private void HandleCanAttackPolled()
    {
        // Asked afresh at each poll; a refusal keeps the state and lets a subclass use the wait.
        if (targeting.CanAttackQuery())
            MoveTo(machine.launchedState);
        else
            HandleCannotAttackUpdate();
    }
}

public sealed class PrimaryAttackReadyState(PrimaryAttackStateMachine machine) : ReadyStateBase(machine);

public sealed class ComboAttackReadyState(AutoRangedComboAttackStateMachine machine) : ReadyStateBase(machine)
{
    /// <summary>
    /// The inherited machine has the general type, which lacks CountIdleTime.
    /// </summary>
    private readonly AutoRangedComboAttackStateMachine _comboMachine = machine;

    /// <summary>
    /// Refused polls at 10.0 and 10.2 add 0.2 s to the idle count.
    /// </summary>
    protected override void HandleCannotAttackUpdate() => _comboMachine.CountIdleTime();
}
