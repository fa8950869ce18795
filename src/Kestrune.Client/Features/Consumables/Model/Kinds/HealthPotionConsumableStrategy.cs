namespace Kestrune.FeatureConsumables.Model;

[ConsumableStaticData(typeof(HealthPotionConsumableStrategy))]
public sealed class HealthPotionConsumableDefinition : ConsumableDefinition
{
    public float oneTimeHealthAdd;
}

/// <summary>Heals at once, as an attack of negative damage on oneself.</summary>
public sealed class HealthPotionConsumableStrategy(Game game, Arena arena) : ConsumableStrategy(game, arena)
{
    // Potions asked for together would each heal the wound as it stands, as would one taken while the heal of another
    // is still on its way; one that the others would close stays.
    public override bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage) =>
        !character.health.isFullHp
        && character.health.maxHitPoints - character.health.hitPoints - arena.combat.HealsOnTheWay(character)
        > arenaConsumables.SumAskedFor(
            character, this, static (asked, potions) => asked.strategy == potions ? potions.HealOf(asked) : 0);

    public override bool PickUp(Consumable consumable, Character character)
    {
        if (!character.isLocal)
            return true;
        character.HealSelf(MathF.Min(HealOf(consumable), character.health.maxHitPoints - character.health.hitPoints));
        return true;
    }

    private float HealOf(Consumable potion) =>
        Definition<HealthPotionConsumableDefinition>(potion.definitionId).oneTimeHealthAdd;
}
