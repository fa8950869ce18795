namespace Kestrune.Core.Model;

/// <summary>Hands the prepared attack to combat, and moves straight on.</summary>
public abstract class AttackStrikeStateBase(PrimaryAttackStateMachine machine, State attackPostStrikeState)
    : PrimaryAttackStateBase(machine)
{
    public override string name => "Strike";

    protected override void HandleEnter()
    {
        arena.combat.RequestAttack(machine.combatEventInfo);
        character.AttackStrike();
        MoveTo(attackPostStrikeState);
    }
}

public sealed class CharacterAttackStrikeState(PrimaryAttackStateMachine machine, State attackPostStrikeState)
    : AttackStrikeStateBase(machine, attackPostStrikeState);

/// <summary>The combo climbs after the strike, so a tier's bonuses act from the next one.</summary>
public sealed class ComboAttackStrikeState(AutoRangedComboAttackStateMachine machine, State attackPostStrikeState)
    : AttackStrikeStateBase(machine, attackPostStrikeState)
{
    private readonly AutoRangedComboAttackStateMachine _comboMachine = machine;

    protected override void HandleEnter()
    {
        base.HandleEnter();
        _comboMachine.IncrementCombo();
    }
}
