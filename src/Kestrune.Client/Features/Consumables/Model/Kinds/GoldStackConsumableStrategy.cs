/*
 * Defines gold stacks and pays them out: PickUp adds the amount held by the consumable itself to
 * the character's gold, and doesn't consult the definition's stack setups.
 */
using Newtonsoft.Json;

namespace Kestrune.FeatureConsumables.Model;

[ConsumableStaticData(typeof(GoldStackConsumableStrategy))]
public sealed class GoldStackConsumableDefinition : ConsumableDefinition
{
    [JsonRequired] public GoldStackSetup[] stackSetups = [];

    public GoldStackConsumableDefinition() => arenaTemplatePath = ResourceNames.GoldStackConsumable_L;
}

public sealed record GoldStackSetup(
    [property: JsonRequired] int amount, [property: JsonRequired] ResourceNames templatePath)
{
    public override string ToString() => $"{nameof(amount)} : {amount} | {nameof(templatePath)} : {templatePath}";
}

/// <summary>Gold that was dropped or merged.</summary>
public sealed class GoldStackConsumableStrategy(Game game, Arena arena) : ConsumableStrategy(game, arena)
{
    public override bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage) => true;

    public override bool PickUp(Consumable consumable, Character character)
    {
        // The amount differs from stack to stack, so it comes from the consumable. No spawn point
        // is freed, unlike for a gold pile, which is spawned on one.
        character.gold.Add(consumable.amount);
        return true;
    }
}
