/*
 * On a respawn request the master locks a spawn point and sends its id by RPC under the
 * character's view id. HandleReceiveRPC then looks the point up by that id and moves and resets
 * the character, on the master as well. The master's queue of locked points is drained in the
 * arena's update.
 */
namespace Kestrune.Core.Controller;

/// <summary>Respawns a character: the master picks the point, and every peer puts the character there.</summary>
public sealed class CharacterSpawnController : CharacterBaseController
{
    public const string SetToSpawnPosition = nameof(SetToSpawnPosition);

    /// <summary>Seconds for which nobody else is sent to the same point.</summary>
    private const float UNLOCK_DELAY = 2;

    /// <summary>
    /// The delay is the same for all entries, so they stand in order of unlock time and checking
    /// the head is enough.
    /// </summary>
    private readonly Queue<(Guid Id, float UnlockTime)> _lockedSpawnPoints = [];
    private SpawnPoints _spawnPoints = null!;

    public CharacterSpawnController()
    {
        lifecycle.AddDependency<SpawnPoints>(points => _spawnPoints = points);
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(arena.events.onMasterRespawnRequested, HandleRespawnRequested);
            lifecycle.Observe(arena.events.onUpdate, UnlockDuePoints);
            lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, character.viewID);
        };
    }

    private void HandleRespawnRequested(Character requested)
    {
        var type = (SpawningType)character.spawningType;
        // Each character has its own controller listening to the same arena event, so requests for
        // other characters are dropped here. Manual spawning is left out too.
        if (!game.isMasterClient || !character.IsSameAs(requested) || type == SpawningType.Manual)
            return;

        if (!_spawnPoints.TryGet(type, out var point))
        {
            warning($"Can not find spawn point - [SpawningType: {type}]");
            return;
        }

        // Locked before the RPC goes out, so that a respawn handled right after this one cannot
        // pick the same point. Locked at time 10, it is freed in the first update at 12 or later.
        _spawnPoints.LockSpawnPointsFor(point.id, SpawnPoints.conflictingInstantiatingTypes);
        _lockedSpawnPoints.Enqueue((point.id, SyncedTime.time + UNLOCK_DELAY));
        log.Medium($"respawning {character.displayName} at {point.id}{point.position}");
        arena.events.SendRPC(
            SetToSpawnPosition, point.id, BinaryBufferUtils.WriteGuid, RPCBehavior.HandleThenSend, character.viewID);
        game.realtimeNetwork.OnSendNetworkCommand();
    }

    private void UnlockDuePoints()
    {
        while (_lockedSpawnPoints.TryPeek(out var locked) && locked.UnlockTime <= SyncedTime.time)
            _spawnPoints.UnlockSpawnPointsFor(
                _lockedSpawnPoints.Dequeue().Id, SpawnPoints.conflictingInstantiatingTypes);
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key != SetToSpawnPosition || !arena.events.IsFromMaster(key))
            return;

        // An id with no matching point leaves the character where it is.
        if (!_spawnPoints.TryGetById(reader.NextGuid(), out var point))
            return;

        character.TeleportAndReleaseTargeting(point.position);
        character.Reset();
        arena.PostRemoteRespawnSet(character, point.id);
    }
}
