/*
 * Creates the model of the fire cone's ability for its caster and slot.
 */
using Kestrune.AbilityDragonsBreath.Model;

namespace Kestrune.AbilityDragonsBreath.Controller;

public sealed class DragonsBreathController : AbilityController
{
    protected override Ability CreateModel() => new DragonsBreath(game, arena, caster, abilityIndex);
}
