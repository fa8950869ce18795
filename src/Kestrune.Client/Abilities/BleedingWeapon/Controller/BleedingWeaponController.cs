/*
 * Supplies the two factories for the bleeding ability: one builds the model that reacts to primary
 * hits, the other an effect model that adds nothing to its base.
 */
using Kestrune.AbilityBleedingWeapon.Model;

namespace Kestrune.AbilityBleedingWeapon.Controller;

public sealed class BleedingWeaponController : AbilityController
{
    protected override bool allowHitSFXWhenDead => false;

    protected override Ability CreateModel() => new BleedingWeapon(game, arena, caster, abilityIndex);
}

public sealed class BleedingWeaponEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new BleedingWeaponEffect(info);
}
