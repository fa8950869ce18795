/*
 * Supplies the stone wall's model, bound to the caster and its ability slot.
 */
using Kestrune.AbilityWallOfStone.Model;

namespace Kestrune.AbilityWallOfStone.Controller;

public sealed class WallOfStoneController : WallController
{
    protected override Ability CreateModel() => new WallOfStone(game, arena, caster, abilityIndex);
}
