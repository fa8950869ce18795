namespace Kestrune.Core.Model;

/// <summary>Winds up, launches a projectile, and strikes the target when that is due to arrive.</summary>
public sealed class AutoRangedAttackStateMachine(Game game, Arena arena, Character character)
    : RangedAttackStateMachineBase(game, arena, character)
{
    protected override AttackStrikeStateBase CreateStrikeState(State postStrike) =>
        new CharacterAttackStrikeState(this, postStrike);
}
