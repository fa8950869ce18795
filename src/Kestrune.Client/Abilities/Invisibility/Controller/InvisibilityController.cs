/*
 * Creates the Invisibility ability for the caster's slot, and from a casting's info the effect
 * that hides the character.
 */
using Kestrune.AbilityInvisibility.Model;

namespace Kestrune.AbilityInvisibility.Controller;

public sealed class InvisibilityController : AbilityController
{
    protected override Ability CreateModel() => new Invisibility(game, arena, caster, abilityIndex);
}

public sealed class InvisibilityEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new InvisibilityEffect(info);
}
