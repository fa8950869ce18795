namespace Kestrune.FeatureConsumables.Model;

/// <param name="spawnId">The point that stays locked until the entry is due.</param>
public readonly record struct RespawnArgs(
    Guid spawnId, ConsumableSpawnSetup setup, float respawnTime, int roundRequested);

// The master's side: what appears at the start, and what comes back after it has been picked up. Every peer keeps the
// returns that are due, as every peer sees each pick-up, but only the master brings them back; another peer lets an
// entry go when the master's spawn of it arrives. So a peer that becomes master in mid-match brings back what the old
// master still owed, on points that it holds as the old master did.
public partial class ArenaConsumables
{
    private const float RespawnSpacing = 0.002f;

    private readonly SortedList<float, RespawnArgs> unlockQueue = [];
    private ConsumablesSpawner _spawner = null!;

    /// <summary>Whether this peer was the master at the last update.</summary>
    private bool _wasMaster;

    public void SpawnConsumablesOnMasterClient()
    {
        if (game.isMasterClient)
            _spawner.SpawnConsumables();
    }

    protected virtual void HandleOnStartMatch() => SpawnConsumablesOnMasterClient();

    /// <summary>Whether a pick-up of the kind is followed by another of it, one interval later.</summary>
    public bool ComesBack(string definitionId) => FindRespawnSetup(definitionId) is { respawnInterval: not 0 };

    private void UnlockOrEnqueueToRespawn(string definitionId, Guid spawnId)
    {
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
        HoldPointsOnceMaster();
        if (unlockQueue.Count == 0 || unlockQueue.GetKeyAtIndex(0) >= SyncedTime.time)
            return;
        var entry = unlockQueue.GetValueAtIndex(0);
        var isCurrent = arena.match.isInProgress && arena.match.roundCounter == entry.roundRequested;

        // Another peer waits for the master's spawn of a current entry, which may come late or be put off.
        if (isCurrent && !game.isMasterClient)
            return;
        unlockQueue.RemoveAt(0);
        Unlock(entry.spawnId);
        if (!isCurrent)
            return;

        var spawn = StrategyBy(entry.setup.definitionId).GatherSpawnRpcArgs(entry.setup, 1);
        if (spawn.consumableIds is { Count: > 0 })
            _spawner.RequestSpawnConsumables(spawn);
        else
            Requeue(entry);
    }

    /// <summary>A spawn by the master brings back the earliest returns of its kind that this peer still waits for.</summary>
    internal void ForgetReturnsSpawnedBy(ComsumableSpawnRpcArgs spawn)
    {
        if (game.isMasterClient)
            return;
        var count = spawn.consumableIds?.Count ?? 0;
        for (var index = 0; index < unlockQueue.Count && count > 0;)
        {
            if (unlockQueue.GetValueAtIndex(index).setup.definitionId != spawn.definitionId)
            {
                index++;
                continue;
            }

            unlockQueue.RemoveAt(index);
            count--;
        }
    }

    /// <summary>
    /// Only the master holds spawn points. The peer that takes its place holds those of whatever lies on one and of
    /// every return still due, so that nothing new is put where something lies or is to come back.
    /// </summary>
    private void HoldPointsOnceMaster()
    {
        var wasMaster = _wasMaster;
        _wasMaster = game.isMasterClient;
        if (wasMaster || !_wasMaster)
            return;
        foreach (var consumable in consumablesCollection)
            Lock(consumable.spawnId);
        foreach (var entry in unlockQueue.Values)
            Lock(entry.spawnId);
    }

    private void FreeAllSpawnPoints()
    {
        foreach (var entry in unlockQueue.Values)
            Unlock(entry.spawnId);
        unlockQueue.Clear();
        foreach (var consumable in consumablesCollection)
            Unlock(consumable.spawnId);
    }

    private void Lock(Guid spawnId)
    {
        if (spawnId != Guid.Empty)
            _spawnPoints.LockSpawnPointsFor(spawnId, SpawnPoints.conflictingConsumablesTypes);
    }

    private void Unlock(Guid spawnId)
    {
        if (spawnId != Guid.Empty)
            _spawnPoints.UnlockSpawnPointsFor(spawnId, SpawnPoints.conflictingConsumablesTypes);
    }
}
