/*
 * Connects the template's model and effect to their controllers, with nothing beyond the two
 * factory methods that the base classes require.
 */
using Kestrune.AbilityTemplate.Model;

namespace Kestrune.AbilityTemplate.Controller;

public sealed class TemplateAbilityController : AbilityController
{
    protected override Ability CreateModel() => new Model.Template(game, arena, caster, abilityIndex);
}

public sealed class TemplateAbilityEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new TemplateEffect(info);
}
