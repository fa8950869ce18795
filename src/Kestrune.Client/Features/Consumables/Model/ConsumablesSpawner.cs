/*
 * Sends a spawn call from the master and creates the consumables when it arrives, on the master as
 * on the others. SpawnConsumables asks for the full count of each setup; ArenaConsumables calls
 * RequestSpawnConsumables itself for a single return. Both ways end in HandleReceiveRPC, where the
 * kind's strategy builds the consumables.
 */
namespace Kestrune.FeatureConsumables.Model;

/// <summary>Announces what the master places on spawn points, and builds what is announced.</summary>
public sealed class ConsumablesSpawner : ArenaComponent
{
    public const string RPCSpawnConsumables = nameof(RPCSpawnConsumables);

    private ArenaConsumables _arenaConsumables = null!;

    public ConsumablesSpawner(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<ArenaConsumables>(found => _arenaConsumables = found);
        lifecycle.onObserve += () => lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC);
    }

    public void SpawnConsumables()
    {
        if (!EnsureMasterClient())
            return;
        foreach (var setup in _arenaConsumables.data.spawnSetups.All)
            RequestSpawnConsumables(
                _arenaConsumables.StrategyBy(setup.definitionId).GatherSpawnRpcArgs(setup, setup.count));
    }

    public void RequestSpawnConsumables(ComsumableSpawnRpcArgs args)
    {
        check(game.isMasterClient);
        // Buffered, so that a peer joining later builds the same consumables.
        arena.events.SendRPC(RPCSpawnConsumables, args, RPCBehavior.SendAndBuffer);
    }

    public bool EnsureMasterClient() =>
        ensure(game.isMasterClient, "Consumables must be spawn only from master client");

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key != RPCSpawnConsumables || !arena.events.IsFromMaster(key))
            return;
        var args = reader.ReadSerializable<ComsumableSpawnRpcArgs>();
        // A peer other than the master drops up to as many queued returns of this kind as the call
        // has ids: two ids, two entries.
        _arenaConsumables.ForgetReturnsSpawnedBy(args);
        _arenaConsumables.Add(_arenaConsumables.StrategyBy(args.definitionId ?? "").CreateNewConsumables(args));
    }
}
