/*
 * Creates the TutorialStatue ability for the caster's slot, and from a casting's info the effect
 * that turns to stone.
 */
using Kestrune.AbilityRegenerate.Model;

namespace Kestrune.AbilityRegenerate.Controller;

public sealed class TutorialStatueController : AbilityController
{
    protected override Ability CreateModel() => new TutorialStatue(game, arena, caster, abilityIndex);
}

public sealed class TutorialStatueEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new TutorialStatueEffect(info);
}
