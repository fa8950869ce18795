/*
 * Answers the calls it overrides with a warning and an empty result: false, no consumables or
 * blank args. StrategiesMap hands it out for a definition whose type has no strategy, so callers
 * need no null check.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.FeatureConsumables.Model;

/// <summary>Stands in for a kind that names no strategy, so that the match goes on.</summary>
public sealed class ConsumableStrategyDummy(Game game, Arena arena) : ConsumableStrategy(game, arena)
{
    public override void Use(Consumable consumable, Character character) => Unexpected(false);
    public override bool PickUp(Consumable consumable, Character character) => Unexpected(false);
    public override bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage) =>
        Unexpected(false);
    public override List<Consumable> CreateNewConsumables(ComsumableSpawnRpcArgs args) =>
        Unexpected(new List<Consumable>());

    /// <summary>
    /// Blank args have null ids, which the base CreateNewConsumables reads as none.
    /// </summary>
    public override ComsumableSpawnRpcArgs GatherSpawnRpcArgs(ConsumableSpawnSetup spawnSetup, int desiredCount) =>
        Unexpected(new ComsumableSpawnRpcArgs());

    /// <summary>
    /// The compiler fills in the caller's name, so the warning tells which operation was called.
    /// </summary>
    private static T Unexpected<T>(T answer, [CallerMemberName] string method = "")
    {
        warning($"Unexpected call of ConsumableStrategyDummy - [Method: {method}]");
        return answer;
    }
}
