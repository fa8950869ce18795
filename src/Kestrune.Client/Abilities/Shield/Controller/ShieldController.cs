/*
 * Creates the Shield ability for the caster's slot and its damage reduction effect from a
 * casting's info.
 */
using Kestrune.AbilityShield.Model;

namespace Kestrune.AbilityShield.Controller;

public sealed class ShieldController : AbilityController
{
    protected override Ability CreateModel() => new Shield(game, arena, caster, abilityIndex);
}

public sealed class ShieldEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new ShieldEffect(info);
}
