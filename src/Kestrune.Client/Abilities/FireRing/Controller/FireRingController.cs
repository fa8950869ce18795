/*
 * Creates the FireRing ability for the caster's slot and, from a casting's info, the effect that
 * does the burning.
 */
using Kestrune.AbilityFireRing.Model;

namespace Kestrune.AbilityFireRing.Controller;

public sealed class FireRingController : AbilityController
{
    protected override Ability CreateModel() => new FireRing(game, arena, caster, abilityIndex);
}

public sealed class FireRingEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new FireRingEffect(info);
}
