/*
 * Supplies the FastAttack models: the ability from the controller's own game, arena, caster and
 * slot, the effect from a casting's info.
 */
using Kestrune.AbilityFastAttack.Model;

namespace Kestrune.AbilityFastAttack.Controller;

public sealed class FastAttackController : AbilityController
{
    protected override Ability CreateModel() => new FastAttack(game, arena, caster, abilityIndex);
}

public sealed class FastAttackEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new FastAttackEffect(info);
}
