/*
 * Pairs a self-cast ability with a boost on two stats; the first is a period, so a multiplier
 * below 1 means faster attacks.
 */
namespace Kestrune.AbilityFastAttack.Model;

/// <summary>Shortens the time between attacks.</summary>
public sealed class FastAttack(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.FastAttack, slot);

public sealed class FastAttackEffect(CastingInfo info) : StatBoostEffect(
    info,
    "ApplyFastAttackBuffs",
    (CharacterDeetType.PrimaryAttackPeriod, AttributeName.attackPeriodMultiplier),
    (CharacterDeetType.MovementSpeed, AttributeName.movementSpeedMultiplier));
