/*
 * Supplies the factories for the ability that trades hit points for damage and for the effect that
 * charges the price.
 */
using Kestrune.AbilityBloodlust.Model;

namespace Kestrune.AbilityBloodlust.Controller;

public sealed class BloodlustController : AbilityController
{
    protected override Ability CreateModel() => new Bloodlust(game, arena, caster, abilityIndex);
}

public sealed class BloodlustEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new BloodlustEffect(info);
}
