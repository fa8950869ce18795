/*
 * Enlarges the attack cone through the base effect's multipliers and leaves damage alone.
 */
namespace Kestrune.AbilityExtraRange.Model;

/// <summary>Lengthens and widens the attack cone.</summary>
public sealed class ExtraRange(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.ExtraRange, slot);

/// <summary>
/// The width attribute is listed twice so that the cone's minimum width is scaled along with its
/// width.
/// </summary>
public sealed class ExtraRangeEffect(CastingInfo info) : StatBoostEffect(
    info,
    "ApplyExtraRangeBuffs",
    (CharacterDeetType.AttackConeWidth, AttributeName.widthMultiplier),
    (CharacterDeetType.AttackConeRange, AttributeName.rangeMultiplier),
    (CharacterDeetType.AttackConeMinWidth, AttributeName.widthMultiplier));
