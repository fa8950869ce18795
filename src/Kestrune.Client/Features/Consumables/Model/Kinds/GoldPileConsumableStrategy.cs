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

    // As the base builds them, with the amounts that the master drew, and without a line for each pile.
    public override List<Consumable> CreateNewConsumables(ComsumableSpawnRpcArgs args)
    {
        List<Consumable> piles = [];
        foreach (var (index, id) in (args.consumableIds ?? []).Index())
        {
            piles.Add(new Consumable(id, args.definitionId!, this, args.spawningType, args.guids![index])
            {
                dropPosition = args.positions![index],
                amount = args.consumablesAmounts![index],
            });
        }

        return piles;
    }

    /// <summary>
    /// One amount for each pile asked for. A setup of another kind gets piles of 1, never fewer than the spawn has ids.
    /// </summary>
    public List<int> GenerateConsumablesAmounts(ConsumableSpawnSetup setup, int count)
    {
        if (arenaConsumables.DefinitionBy(setup.definitionId) is not GoldPileConsumableDefinition pile)
        {
            ensure(false, $"Spawn setup {setup.id} is not of gold piles");
            return [.. Enumerable.Repeat(1, Math.Max(setup.count, count))];
        }

        return [.. Enumerable.Range(0, count).Select(_ => QVRandom.NextInt(pile.minAmount, pile.maxAmount))];
    }
}
