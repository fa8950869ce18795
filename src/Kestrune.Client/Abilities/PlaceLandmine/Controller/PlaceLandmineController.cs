/*
 * Creates the PlaceLandmine ability for the caster's slot, and from a casting's info the effect
 * that lays the mine.
 */
using Kestrune.AbilityPlaceLandmine.Model;

namespace Kestrune.AbilityPlaceLandmine.Controller;

public sealed class PlaceLandmineController : AbilityController
{
    protected override Ability CreateModel() => new PlaceLandmine(game, arena, caster, abilityIndex);
}

public sealed class PlaceLandmineEffectController : AbilityEffectController
{
    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new PlaceLandmineEffect(info);
}
