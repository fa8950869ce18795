/*
 * Builds the models of the ability that enlarges the attack cone and of its boosting effect.
 */
using Kestrune.AbilityEagleEye.Model;

namespace Kestrune.AbilityEagleEye.Controller;

public sealed class EagleEyeController : AbilityController
{
    protected override Ability CreateModel() => new EagleEye(game, arena, caster, abilityIndex);
}

public sealed class EagleEyeEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new EagleEyeEffect(info);
}
