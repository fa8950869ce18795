/*
 * Builds the LightningBolt model from the controller's game, arena, caster and slot.
 */
using Kestrune.AbilityLightningBolt.Model;

namespace Kestrune.AbilityLightningBolt.Controller;

public sealed class LightningBoltController : AbilityController
{
    protected override Ability CreateModel() => new LightningBolt(game, arena, caster, abilityIndex);
}
