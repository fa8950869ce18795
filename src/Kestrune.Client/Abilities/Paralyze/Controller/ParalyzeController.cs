/*
 * Creates the Paralyze ability for the caster's slot and its effect from the info of a casting.
 */
using Kestrune.AbilityParalyze.Model;

namespace Kestrune.AbilityParalyze.Controller;

public sealed class ParalyzeController : AbilityController
{
    protected override Ability CreateModel() => new Paralyze(game, arena, caster, abilityIndex);
}

public sealed class ParalyzeEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new ParalyzeEffect(info);
}
