/*
 * Creates the SummonProtector ability for the caster's slot, and from a casting's info the effect
 * that spawns the creature.
 */
using Kestrune.AbilitySummonProtector.Model;

namespace Kestrune.AbilitySummonProtector.Controller;

public sealed class SummonProtectorController : AbilityController
{
    protected override Ability CreateModel() => new SummonProtector(game, arena, caster, abilityIndex);
}

public sealed class SummonProtectorEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new SummonProtectorEffect(info);
}
