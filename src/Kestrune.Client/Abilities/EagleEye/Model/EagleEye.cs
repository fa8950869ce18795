/*
 * Raises primary damage and cone size through multipliers that the base effect adds on enable and
 * removes on disable.
 */
namespace Kestrune.AbilityEagleEye.Model;

/// <summary>A larger attack cone, and more damage in it.</summary>
public sealed class EagleEye(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.EagleEye, slot);

/// <summary>
/// One width attribute feeds both the width and the minimum width, so both get the same multiplier.
/// </summary>
public sealed class EagleEyeEffect(CastingInfo info) : StatBoostEffect(
    info,
    "ApplyEagleEyeBuffs",
    (CharacterDeetType.PrimaryAttackDamage, AttributeName.damageIncreasePercentage),
    (CharacterDeetType.AttackConeWidth, AttributeName.widthMultiplier),
    (CharacterDeetType.AttackConeRange, AttributeName.rangeMultiplier),
    (CharacterDeetType.AttackConeMinWidth, AttributeName.widthMultiplier));
