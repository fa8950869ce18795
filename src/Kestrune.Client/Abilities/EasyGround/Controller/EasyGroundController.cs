/*
 * Creates the ability that frees a character from speed zones and the effect that does so while it
 * runs.
 */
using Kestrune.AbilityEasyGround.Model;

namespace Kestrune.AbilityEasyGround.Controller;

public sealed class EasyGroundController : AbilityController
{
    protected override Ability CreateModel() => new EasyGround(game, arena, caster, abilityIndex);
}

public sealed class EasyGroundEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new EasyGroundEffect(info);
}
