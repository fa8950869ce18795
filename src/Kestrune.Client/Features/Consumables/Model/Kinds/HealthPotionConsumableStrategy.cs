namespace Kestrune.FeatureConsumables.Model;

[ConsumableStaticData(typeof(HealthPotionConsumableStrategy))]
public sealed class HealthPotionConsumableDefinition : ConsumableDefinition
{
    public float oneTimeHealthAdd;
}

/// <summary>Heals at once, as an attack of negative damage on oneself.</summary>
public sealed class HealthPotionConsumableStrategy(Game game, Arena arena) : ConsumableStrategy(game, arena)
{
    public override bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage) =>
        !character.health.isFullHp;

    public override bool PickUp(Consumable consumable, Character character)
    {
        if (!character.isLocal)
            return true;
        var potion = Definition<HealthPotionConsumableDefinition>(consumable.definitionId);
        var heal = MathF.Min(potion.oneTimeHealthAdd, character.health.maxHitPoints - character.health.hitPoints);
        arena.combat.OnAttackSendResult(new Combat.EventInfo
        {
            attackerID = character.viewID,
            defenderID = character.viewID,
            damageInflicted = short.CreateSaturating(-heal),
        });
        return true;
    }
}
