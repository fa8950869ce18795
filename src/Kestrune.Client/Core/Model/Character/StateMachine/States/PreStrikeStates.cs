/*
 * Holds an attack from its start until the synced strike time, then releases it to the melee
 * strike or the projectile launch. On entry the base builds the attack event into
 * machine.combatEventInfo. Each fixed update, and the strike time itself, checks again for an
 * interruption, which leads to postStrikeState. At the strike time the zone flag goes into that
 * same event before Release, so the next state finds it in the machine.
 */
namespace Kestrune.Core.Model;

/// <summary>The wind-up: the only part of an attack in which it can still be given up.</summary>
public abstract class PreStrikeStateBase(PrimaryAttackStateMachine machine, State postStrikeState)
    : PrimaryAttackStateBase(machine)
{
    public override string name => "PreStrike";

    protected abstract float pushBack { get; }

    /// <summary>
    /// Polling gives no reason when the target has merely been switched, so a target other than the
    /// one the attack began with counts as TargetChanged; a polled reason takes precedence.
    /// </summary>
    private AttackInterruptionReasons interruption => targeting.AttackInterruptionReason switch
    {
        AttackInterruptionReasons.None when targeting.currentTarget != machine.strikeInfo.targetWhenInitiated =>
            AttackInterruptionReasons.TargetChanged,
        var polled => polled,
    };

    protected abstract void Release();

    protected override void HandleObserve()
    {
        base.HandleObserve();
        lifecycle.Observe(character.events.onFixedUpdate, AbortIfInterrupted);
        At(machine.strikeInfo.strikeTime, HandleStrikeTime);
    }

    protected override void HandleEnter()
    {
        AbortIfInterrupted();
        // The abort may have left the state already, and MoveTo guards only transitions, so the
        // event must not be built after it.
        if (!enabled)
            return;
        machine.combatEventInfo = machine.CreateAttackEvent(check(machine.strikeInfo.targetWhenInitiated)) with
        {
            projectileName = ResourceNames.PrimaryAttackProjectile,
            projectileSpeed = attack.projectileSpeed.ToByte(),
            pushBackStrength = pushBack,
        };
    }

    private void AbortIfInterrupted()
    {
        if (interruption is not AttackInterruptionReasons.None and var reason)
        {
            machine.SetCooldownToElapsed();
            Interrupt(reason, postStrikeState);
        }
    }

    // The strike time comes only once, so an attack that may not strike then must not go on waiting for it.
    private void HandleStrikeTime()
    {
        AbortIfInterrupted();
        if (!enabled)
            return;
        // The zone is read now and not on entry, because the aim may move during the wind-up.
        machine.combatEventInfo.SetFlagIf(
            CombatFlags.CriticalZone, targeting.CurrentTargetZone == TargetingZone.HighDamage);
        Release();
    }
}

public sealed class MeleeAttackPreStrikeState(
    PrimaryAttackStateMachine machine, State attackStrikeState, State postStrikeState)
    : PreStrikeStateBase(machine, postStrikeState)
{
    protected override float pushBack => 0;

    protected override void Release()
    {
        character.InvokeEnterAttackState(PrimaryAttackStage.Attacking);
        MoveTo(attackStrikeState);
    }
}

public sealed class RangedAttackPreStrikeState(
    PrimaryAttackStateMachine machine, State attackLaunchProjectileState, State postStrikeState)
    : PreStrikeStateBase(machine, postStrikeState)
{
    protected override float pushBack => attack.pushBack;

    protected override void Release() => MoveTo(attackLaunchProjectileState);
}
