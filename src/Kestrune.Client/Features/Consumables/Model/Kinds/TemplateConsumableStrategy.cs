namespace Kestrune.FeatureConsumables.Model;

[ConsumableStaticData(typeof(TemplateConsumableStrategy))]
public sealed class TemplateConsumableDefinition : ConsumableDefinition;

/// <summary>The pattern for a kind that is carried: it goes into a slot, and has no use of its own.</summary>
public sealed class TemplateConsumableStrategy(Game game, Arena arena) : ConsumableStrategy(game, arena)
{
    // A slot for each carried thing of this kind that the character has asked for and not yet got.
    public override bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage) =>
        character.components.Get<ConsumableSlots>().EmptyCount > arenaConsumables.CountAskedFor(character, this);

    public override bool PickUp(Consumable consumable, Character character) =>
        character.components.Get<ConsumableSlots>().TryPutConsumable(consumable);
}
