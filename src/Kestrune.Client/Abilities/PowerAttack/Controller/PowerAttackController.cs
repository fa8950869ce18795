/*
 * Builds the PowerAttack models and, when the ability is activated on all clients, moves its
 * effect object onto the caster's weapon.
 */
using Kestrune.AbilityPowerAttack.Model;

namespace Kestrune.AbilityPowerAttack.Controller;

public sealed class PowerAttackController : AbilityController
{
    public PowerAttackController() =>
        lifecycle.onObserve += () => lifecycle.Observe(ability.events.onAbilityActivatedAllClients, PutGlowOnWeapon);

    // Not sooner: the puppet may still be loading when the ability is set up.
    private void PutGlowOnWeapon()
    {
        // Without a weapon hook or an effect object, nothing is moved and no error is raised.
        if (caster.FindAnchor<WeaponHook>() is { } weapon)
            effectObject?.SetParent(weapon);
    }

    protected override Ability CreateModel() => new PowerAttack(game, arena, caster, abilityIndex);
}

public sealed class PowerAttackEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new PowerAttackEffect(info);
}
