/*
 * Creates the Regenerate ability for the caster's slot, and from a casting's info the effect that
 * does the healing.
 */
using Kestrune.AbilityRegenerate.Model;

namespace Kestrune.AbilityRegenerate.Controller;

public sealed class RegenerateController : AbilityController
{
    protected override Ability CreateModel() => new Regenerate(game, arena, caster, abilityIndex);
}

public sealed class RegenerateEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new RegenerateEffect(info);
}
