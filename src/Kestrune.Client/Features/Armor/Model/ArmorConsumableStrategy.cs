namespace Kestrune.FeatureArmor.Model;

[ConsumableStaticData(typeof(ArmorConsumableStrategy))]
public sealed class ArmorConsumableDefinition : ConsumableDefinition
{
    public float armorHitPointsToRestore;
}

public sealed class ArmorConsumableStrategy(Game game, Arena arena) : ConsumableStrategy(game, arena)
{
    public override bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage) =>
        !character.armor.isFull;

    public override bool PickUp(Consumable consumable, Character character)
    {
        if (character.isLocal)
            character.armor.RequestArmorChange(
                Definition<ArmorConsumableDefinition>(consumable.definitionId).armorHitPointsToRestore);
        return true;
    }
}
