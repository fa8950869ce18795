/*
 * Lets any character pick up a charm that multiplies earned gold for a while. PickUp reads the
 * multiplier and duration from the charm's definition and starts a GoldMultiplierEffect, which
 * puts the multiplier back to 1 when it is disabled.
 */
namespace Kestrune.FeatureGoldMultiplier;

[ConsumableStaticData(typeof(GoldMultiplierConsumableStrategy))]
public sealed class GoldMultiplierConsumableDefinition : ConsumableDefinition
{
    public float goldMultiplier;
    public float duration;
}

public sealed class GoldMultiplierConsumableStrategy(Game game, Arena arena) : ConsumableStrategy(game, arena)
{
    public override bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage) => true;

    public override bool PickUp(Consumable consumable, Character character)
    {
        var charm = Definition<GoldMultiplierConsumableDefinition>(consumable.definitionId);
        TimedConsumableEffect.Begin(new GoldMultiplierEffect(character, charm.goldMultiplier, charm.duration));
        return true;
    }
}
