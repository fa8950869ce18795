namespace Kestrune.Core.Model;

/// <summary>The flight, timed from the distance at the launch. It ends in a strike whatever the target does.</summary>
public sealed class CharacterAttackLaunchProjectileState(
    PrimaryAttackStateMachine machine, State attackStrikeRequestState) : PrimaryAttackStateBase(machine)
{
    public override string name => "LaunchProjectile";

    protected override void HandleObserve()
    {
        base.HandleObserve();
        var distance = Vector3.Distance(check(machine.strikeInfo.targetWhenInitiated).position, character.position);
        var impactTime = currentTime + MathUtils.SafeDivide(distance, attack.projectileSpeed);
        At(impactTime, () => MoveTo(attackStrikeRequestState));
    }

    protected override void HandleEnter()
    {
        character.InvokeEnterAttackState(PrimaryAttackStage.Attacking);
        arena.combat.LaunchProjectile(machine.combatEventInfo);
    }
}
