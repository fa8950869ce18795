using Newtonsoft.Json;

namespace Kestrune.FeatureConsumables.Model;

[ConsumableStaticData(typeof(GoldPileConsumableStrategy))]
public sealed class GoldPileConsumableDefinition : ConsumableDefinition
{
    [JsonRequired] public int minAmount;

    /// <summary>Amounts stay below it.</summary>
    [JsonRequired] public int maxAmount;

    public GoldPileConsumableDefinition() => arenaTemplatePath = ResourceNames.GoldStackConsumable_L;
}

/// <summary>Gold of a random amount, spawned on a point.</summary>
public sealed class GoldPileConsumableStrategy(Game game, Arena arena) : ConsumableStrategy(game, arena)
{
    public override bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage) => true;

    public override bool PickUp(Consumable consumable, Character character)
    {
        character.gold.Add(consumable.amount);
        TryFreeSpawnPoint(consumable);
        return true;
    }

    public override ComsumableSpawnRpcArgs GatherSpawnRpcArgs(ConsumableSpawnSetup spawnSetup, int desiredCount)
    {
        var count = desiredCount == 0 ? spawnSetup.count : desiredCount;
        return base.GatherSpawnRpcArgs(spawnSetup, count) with
        {
            consumablesAmounts = GenerateConsumablesAmounts(spawnSetup, count),
        };
    }

    public override List<Consumable> CreateNewConsumables(ComsumableSpawnRpcArgs args)
    {
        var piles = base.CreateNewConsumables(args);
        foreach (var (index, pile) in piles.Index())
            pile.amount = args.consumablesAmounts![index];
        return piles;
    }

    private List<int> GenerateConsumablesAmounts(ConsumableSpawnSetup setup, int count)
    {
        var pile = Definition<GoldPileConsumableDefinition>(setup.definitionId);
        return [.. Enumerable.Range(0, count).Select(_ => QVRandom.NextInt(pile.minAmount, pile.maxAmount))];
    }
}
