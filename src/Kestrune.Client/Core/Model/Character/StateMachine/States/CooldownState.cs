/*
 * Times the pause from entry, then returns the machine to ready.
 */
namespace Kestrune.Core.Model;

/// <summary>The rest after a channelled attack.</summary>
public sealed class CooldownState : PrimaryAttackStateBase
{
    /// <summary>
    /// Tied to disabling, not to the timer, so the attack is also finished when the state is left
    /// early.
    /// </summary>
    public CooldownState(PrimaryAttackStateMachine machine) : base(machine) =>
        lifecycle.onDisable += character.AttackFinish;

    public override string name => "Cooldown";

    protected override void HandleEnter()
    {
        character.InvokeEnterAttackState(PrimaryAttackStage.Cooldown);
        At(currentTime + attack.cooldownTime, () => MoveTo(machine.readyState));
    }
}
