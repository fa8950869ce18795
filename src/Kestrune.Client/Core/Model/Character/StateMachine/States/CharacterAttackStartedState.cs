namespace Kestrune.Core.Model;

/// <summary>Fixes the timing and the target of an attack, and moves straight on.</summary>
public sealed class CharacterAttackStartedState(PrimaryAttackStateMachine machine, State attackPreStrikeState)
    : PrimaryAttackStateBase(machine)
{
    public override string name => "Launch";

    protected override void HandleEnter()
    {
        var now = currentTime;
        machine.SetStrikeInfo(new(now, now + attack.duration, now + attackPeriod, targeting.currentTarget));
        character.InvokeEnterAttackState(PrimaryAttackStage.Warmup);
        MoveTo(attackPreStrikeState);
    }
}
