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
        if (FindRespawnSetup(definitionId) is not { respawnInterval: not 0 } setup)
        {
            Unlock(spawnId);
            return;
        }

        var dueTime = CalcUniqueSpawnTime(setup);
        unlockQueue.Add(dueTime, new RespawnArgs(spawnId, setup, dueTime, arena.match.roundCounter));
    }

    private ConsumableSpawnSetup? FindRespawnSetup(string definitionId) =>
        data.respawningSetup.CanRespawn(definitionId) && data.spawnSetups.TryGetSetup(definitionId, out var setup)
            ? setup
            : null;

    /// <summary>One interval from now, or just after that when the moment is taken.</summary>
    private float CalcUniqueSpawnTime(ConsumableSpawnSetup setup) =>
        UniqueKeyFrom(SyncedTime.time + setup.respawnInterval);

    private float UniqueKeyFrom(float earliest)
    {
        var offset = 0f;
        while (unlockQueue.ContainsKey(earliest + offset))
            offset += RespawnSpacing;
        return earliest + offset;
    }

    /// <summary>Puts an entry that found no free point back, one interval after it was due.</summary>
    private void Requeue(RespawnArgs entry)
    {
        var key = UniqueKeyFrom(entry.respawnTime + entry.setup.respawnInterval);
        unlockQueue.Add(key, entry with { respawnTime = key });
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
            Requeue(entry);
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
