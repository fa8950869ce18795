/*
 * Creates the Healing ability for the caster's slot and its pulsing effect from the info of a
 * casting.
 */
using Kestrune.AbilityHealing.Model;

namespace Kestrune.AbilityHealing.Controller;

public sealed class HealingController : AbilityController
{
    protected override Ability CreateModel() => new Healing(game, arena, caster, abilityIndex);
}

public sealed class HealingEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new HealingEffect(info);
}
