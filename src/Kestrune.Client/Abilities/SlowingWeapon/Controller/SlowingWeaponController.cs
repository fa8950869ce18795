/*
 * Creates the SlowingWeapon ability for the caster's slot, and from a casting's info the effect
 * that slows its holder.
 */
using Kestrune.AbilitySlowingWeapon.Model;

namespace Kestrune.AbilitySlowingWeapon.Controller;

public sealed class SlowingWeaponController : AbilityController
{
    protected override Ability CreateModel() => new SlowingWeapon(game, arena, caster, abilityIndex);
}

public sealed class SlowingWeaponEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new SlowingWeaponEffect(info);
}
