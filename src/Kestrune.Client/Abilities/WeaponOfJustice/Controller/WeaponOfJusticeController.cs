/*
 * Builds the healing ability's model and effect; the effect does the work, by listening to the
 * arena's combat results.
 */
using Kestrune.AbilityWeaponOfJustice.Model;

namespace Kestrune.AbilityWeaponOfJustice.Controller;

public sealed class WeaponOfJusticeController : AbilityController
{
    protected override Ability CreateModel() => new WeaponOfJustice(game, arena, caster, abilityIndex);
}

public sealed class WeaponOfJusticeEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new WeaponOfJusticeEffect(info);
}
