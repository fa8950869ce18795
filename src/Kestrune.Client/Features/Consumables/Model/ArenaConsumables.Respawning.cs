namespace Kestrune.FeatureConsumables.Model;

/// <param name="spawnId">The point that stays locked until the entry is due.</param>
public readonly record struct RespawnArgs(
    Guid spawnId, ConsumableSpawnSetup setup, float respawnTime, int roundRequested);

// The master's side: what appears at the start, and what comes back after it has been picked up.
public partial class ArenaConsumables
{
    private const float RespawnSpacing = 0.002f;

    private readonly SortedList<float, RespawnArgs> unlockQueue = [];
    private ConsumablesSpawner _spawner = null!;

    public void SpawnConsumablesOnMasterClient()
    {
        if (game.isMasterClient)
            _spawner.SpawnConsumables();
    }

    protected virtual void HandleOnStartMatch() => SpawnConsumablesOnMasterClient();

    private void UnlockOrEnqueueToRespawn(string definitionId, Guid spawnId)
    {
        if (!game.isMasterClient)
            return;
        if (FindRespawnSetup(definitionId) is { respawnInterval: not 0 } setup)
            Enqueue(new RespawnArgs(spawnId, setup, SyncedTime.time, arena.match.roundCounter));
        else
            Unlock(spawnId);
    }

    private ConsumableSpawnSetup? FindRespawnSetup(string definitionId) =>
        data.respawningSetup.CanRespawn(definitionId) && data.spawnSetups.TryGetSetup(definitionId, out var setup)
            ? setup
            : null;

    /// <summary>
    /// Queues the entry one interval after its present time, or just after that when the moment is taken.
    /// </summary>
    private void Enqueue(RespawnArgs entry)
    {
        var earliest = entry.respawnTime + entry.setup.respawnInterval;
        var offset = 0f;
        while (unlockQueue.ContainsKey(earliest + offset))
            offset += RespawnSpacing;
        unlockQueue.Add(earliest + offset, entry with { respawnTime = earliest + offset });
    }

    /// <summary>One entry a frame at most.</summary>
    private void ProcessRespawnsAndUnlocks()
    {
        if (unlockQueue.Count == 0 || unlockQueue.GetKeyAtIndex(0) >= SyncedTime.time)
            return;
        var entry = unlockQueue.GetValueAtIndex(0);
        unlockQueue.RemoveAt(0);
        Unlock(entry.spawnId);
        if (!arena.match.isInProgress || arena.match.roundCounter != entry.roundRequested)
            return;

        var spawn = StrategyBy(entry.setup.definitionId).GatherSpawnRpcArgs(entry.setup, 1);
        if (spawn.consumableIds is { Count: > 0 })
            _spawner.RequestSpawnConsumables(spawn);
        else
            Enqueue(entry);
    }

    private void FreeAllSpawnPoints()
    {
        foreach (var entry in unlockQueue.Values)
            Unlock(entry.spawnId);
        unlockQueue.Clear();
        foreach (var consumable in consumablesCollection)
            Unlock(consumable.spawnId);
    }

    private void Unlock(Guid spawnId)
    {
        if (spawnId != Guid.Empty)
            _spawnPoints.UnlockSpawnPointsFor(spawnId, SpawnPoints.conflictingConsumablesTypes);
    }
}
