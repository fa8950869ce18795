/*
 * Creates the Statue ability for the caster's slot and its stone effect from the info of a
 * casting.
 */
using Kestrune.AbilityStatue.Model;

namespace Kestrune.AbilityStatue.Controller;

public sealed class StatueController : AbilityController
{
    protected override Ability CreateModel() => new Statue(game, arena, caster, abilityIndex);
}

public sealed class StatueEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new StatueEffect(info);
}
