/*
 * Creates the dash's ability model and the effect model that speeds up and steers the caster.
 */
using Kestrune.AbilityDash.Model;

namespace Kestrune.AbilityDash.Controller;

public sealed class DashController : AbilityController
{
    protected override Ability CreateModel() => new Dash(game, arena, caster, abilityIndex);
}

public sealed class DashEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new DashEffect(info);
}
