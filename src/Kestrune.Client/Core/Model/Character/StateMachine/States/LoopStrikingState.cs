/*
 * Runs the flame phase of a channelled attack on a repeating timer and the frame update. The timer
 * calls Strike, which requests an attack on each living enemy that the cone and line of sight
 * reach. The frame update turns and lengthens the cone that Strike reads, and decides when to
 * leave. Sight of the current target pushes expiringTime forward; once that time passes, or on an
 * interruption, the state goes to cooldownState. The character's own autopsy report sends it to
 * deathState.
 */
namespace Kestrune.Core.Model;

/// <summary>Strikes every enemy in the forge's cone at each tick, while a visible target keeps it going.</summary>
public sealed class LoopStrikingState(ForgeAttackStateMachine machine, State cooldownState)
    : PrimaryAttackStateBase(machine)
{
    private const float ShortestLoop = 0.1f;

    private readonly ForgeAttackStateMachine _forgeMachine = machine;
    private float expiringTime;

    /// <summary>
    /// The base is not called, so its death watch is off here and the autopsy report ends the state
    /// instead.
    /// </summary>
    protected override void HandleObserve()
    {
        lifecycle.Observe(character.events.onUpdate, HandleUpdate);
        lifecycle.Observe(arena.events.onReportAutopsy, HandleReportAutopsy);
        lifecycle.ObserveTimer(
            character.events.onTimer, Strike, repeatInterval: character.unmodifiedDefinition.attack.tick);
    }

    protected override void HandleEnter()
    {
        Renew();
        character.InvokeEnterAttackState(PrimaryAttackStage.Attacking);
    }

    // Losing the target does not stop the flames at once: they burn on until the loop runs out.
    private static bool StopsTheLoop(AttackInterruptionReasons reason) => reason is not (
        AttackInterruptionReasons.None
        or AttackInterruptionReasons.NoTarget
        or AttackInterruptionReasons.CannotSeeTarget
        or AttackInterruptionReasons.TargetOutOfRange
        or AttackInterruptionReasons.NoLineOfSight);

    /// <summary>
    /// With a period of 1, a duration of 0.3 and a cooldown of 0.2 the loop lasts 0.5 from now; a
    /// period of 0.4 would give -0.1, so ShortestLoop makes it 0.1.
    /// </summary>
    private void Renew() =>
        expiringTime = currentTime + MathF.Max(attackPeriod - attack.duration - attack.cooldownTime, ShortestLoop);

    private bool Sees(Character other) => arena.CharacterVisionRaycaster.CheckLineOfSight(character, other, out _);

    private void HandleUpdate()
    {
        if (StopsTheLoop(targeting.AttackInterruptionReason))
        {
            Interrupt(targeting.AttackInterruptionReason, cooldownState);
            return;
        }

        // Early on the cone grows even with no target in range, but Grow renews the loop only for
        // a visible one.
        if (targeting.IsWithinAttackRange() || elapsedTime < attack.duration)
            Grow();
        _forgeMachine.internalConeLookRotation =
            QuaternionUtil.LookRotationSafe(character.fastData.coneAttackDirection);
        if (expiringTime < currentTime)
            Interrupt(AttackInterruptionReasons.LoopEnd, cooldownState);
    }

    private void Grow()
    {
        var reach = character.deets.GetTotal(CharacterDeetType.AttackConeRange);
        if (reach > _forgeMachine.internalCone.maxLength)
            _forgeMachine.LerpMaxDistanceTo(reach, attack.projectileSpeed);
        if (targeting.currentTarget is { } target && Sees(target))
            Renew();
    }

    private void Strike()
    {
        var (cone, yaw) = (_forgeMachine.internalCone, _forgeMachine.internalConeLookRotation.EulerAngles.Y);
        foreach (var other in arena.characters.allCharacters)
        {
            if (other is { enabled: true, health.isAlive: true }
                && !character.IsSameTeam(other)
                && cone.IsPositionInCone(other.position, character.position, yaw, other.targetableRadius)
                && Sees(other))
                arena.combat.RequestAttack(_forgeMachine.CreateAttackEvent(other));
        }
    }

    private void HandleReportAutopsy(AutopsyReport report)
    {
        if (character.IsSameAs(report.character))
            MoveTo(_forgeMachine.deathState);
    }
}
