/*
 * Creates the Ghost ability for the caster's slot and its effect from the info of a casting.
 */
using Kestrune.AbilityGhost.Model;

namespace Kestrune.AbilityGhost.Controller;

public sealed class GhostController : AbilityController
{
    protected override Ability CreateModel() => new Ghost(game, arena, caster, abilityIndex);
}

public sealed class GhostEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new GhostEffect(info);
}
