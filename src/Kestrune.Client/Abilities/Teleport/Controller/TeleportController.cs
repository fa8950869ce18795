/*
 * Supplies the teleport's model and, for each cast, its effect; the effect picks the destination
 * and moves the caster.
 */
using Kestrune.AbilityTeleport.Model;

namespace Kestrune.AbilityTeleport.Controller;

public sealed class TeleportController : AbilityController
{
    protected override Ability CreateModel() => new Teleport(game, arena, caster, abilityIndex);
}

public sealed class TeleportEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new TeleportEffect(info);
}
