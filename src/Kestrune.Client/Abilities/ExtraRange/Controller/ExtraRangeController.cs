/*
 * Creates the ability that stretches the attack cone and the effect that carries its range and
 * width multipliers.
 */
using Kestrune.AbilityExtraRange.Model;

namespace Kestrune.AbilityExtraRange.Controller;

public sealed class ExtraRangeController : AbilityController
{
    protected override Ability CreateModel() => new ExtraRange(game, arena, caster, abilityIndex);
}

public sealed class ExtraRangeEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new ExtraRangeEffect(info);
}
