using Kestrune.AbilityWallOfFire.Model;

namespace Kestrune.AbilityWallOfFire.Controller;

public sealed class WallOfFireController : WallController
{
    protected override Ability CreateModel() => new WallOfFire(game, arena, caster, abilityIndex);
}
