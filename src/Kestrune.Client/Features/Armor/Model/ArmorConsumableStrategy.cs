namespace Kestrune.FeatureArmor.Model;

[ConsumableStaticData(typeof(ArmorConsumableStrategy))]
public sealed class ArmorConsumableDefinition : ConsumableDefinition
{
    public float armorHitPointsToRestore;
}

/// <summary>Restores armour at once, on the character's own peer; the others see its points change.</summary>
public sealed class ArmorConsumableStrategy(Game game, Arena arena) : ConsumableStrategy(game, arena)
{
    // Armour asked for together is added up: one that the others would fill the armour without stays.
    public override bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage) =>
        !character.armor.isFull
        && character.armor.maxArmorHitPoints - character.armor.armorHitPoints > arenaConsumables.SumAskedFor(
            character, this, static (asked, armour) => asked.strategy == armour ? armour.RestoreOf(asked) : 0);

    public override bool PickUp(Consumable consumable, Character character)
    {
        if (character.isLocal)
            character.armor.RequestArmorChange(RestoreOf(consumable));
        return true;
    }

    private float RestoreOf(Consumable armour) =>
        Definition<ArmorConsumableDefinition>(armour.definitionId).armorHitPointsToRestore;
}
