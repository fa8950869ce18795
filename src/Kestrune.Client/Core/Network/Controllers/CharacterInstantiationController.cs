/*
 * Turns arrivals in the room into characters in two steps. On the master, an arriving player's
 * parameters are given a spawn point and sent out as an RPC. A peer that receives such an RPC from
 * the master queues the record, and the per-frame update then builds the queued characters one at
 * a time. Spawn points taken on the way stay locked until CheckSetup finds the queue empty and
 * enough characters in the arena; it then unlocks them and reports that the set-up is complete.
 */
using Kestrune.FeatureMatchMaking.Model;
using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Core.Controller;

/// <summary>
/// Brings every character into being. The master decides who appears where and announces it; every peer builds the
/// announced characters in the same order, which is what makes their network ids agree.
/// </summary>
public sealed partial class CharacterInstantiationController : ArenaBaseController, IRoomListener
{
    /// <summary>Milliseconds between two characters, so that no one frame has to build them all.</summary>
    private const int SPAWN_QUEUE_PROCESSING_DELAY = 100;

    private const string RpcSpawnPlayer = "RPCSpawnPlayer";

    /// <summary>
    /// Filled by HandleReceiveRPC and emptied in order of arrival by ProcessSpawnQueue; CheckSetup
    /// does not finish while anything waits here.
    /// </summary>
    private readonly Queue<PlayerSessionParameters> _pendingSpawnQueue = [];
    /// <summary>
    /// Reserve adds the points it locks, so that CheckSetup can unlock the same ones.
    /// </summary>
    private readonly List<Guid> _spawnPointsIds = [];
    private SpawnPoints _spawnPoints = null!;
    private MatchMaking _matchMaking = null!;
    private Template _characterTemplate = null!;
    private NetworkView _view = null!;
    /// <summary>
    /// The clock time, in seconds, before which ProcessSpawnQueue leaves the queue alone.
    /// </summary>
    private float _nextSpawnAt;

    /// <summary>Counted as they are announced: they may not be built yet when the bots are asked for.</summary>
    private int _announcedHumans;

    /// <summary>The names of the humans announced, which a bot that no line-up names must not take.</summary>
    private readonly List<string> _humanNames = [];

    public CharacterInstantiationController()
    {
        lifecycle.AddDependency<SpawnPoints>(points => _spawnPoints = points);
        lifecycle.AddDependency<MatchMaking>(matchMaking => _matchMaking = matchMaking);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += () => client.AddListener(this);
        lifecycle.onDisable += _pendingSpawnQueue.Clear;
        lifecycle.onDisable += () => client.RemoveListener(this);
    }

    public bool HasPendingCharacterSpawns => _pendingSpawnQueue.Count > 0;

    private static RoomClient client => RoomSystem.Client;
    /// <summary>
    /// Without a matchmaking state this is an empty list, so a lookup finds nobody and
    /// GetSpawningType falls back to the types without a team.
    /// </summary>
    private List<MatchmakingPlayerInfo> matchedPlayers => _matchMaking.lastState?.MatchedPlayers ?? [];

    /// <summary>
    /// The local player takes the same path as later arrivals; on a peer that is not the master it
    /// ends at the first test.
    /// </summary>
    void IRoomListener.OnJoinedRoom(Room room) => AnyPlayerEnteredRoom(check(client.LocalPlayer));

    void IRoomListener.OnPlayerEntered(RoomPlayer player) => AnyPlayerEnteredRoom(player);

    void IRoomListener.OnPlayerLeft(RoomPlayer player) => AnyPlayerLeftRoom(ReadSessionParameters(player));

    void IRoomListener.OnLeftRoom() => AnyPlayerLeftRoom(game.localPlayerSessionParameters);

    private void HandleInitialize()
    {
        _characterTemplate = check(
            arenaServices.resources.cache.Get(ResourceNames.MainCharacterMechanics),
            () => "base character prefab not specified");
        _view = check(SceneObject.Get<NetworkView>());
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onUpdate, ProcessSpawnQueue);
        lifecycle.Observe(arena.events.onRequestSpawnNPCs, HandleRequestSpawnNPCs);
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, _view.viewID);
        // The timer is observed from the moment the match sets up its characters, so the set-up
        // cannot be reported complete before it was asked for.
        lifecycle.Observe(
            arena.match.events.onSetupCharactersMatch, () => lifecycle.ObserveTimer(arena.events.onTimer, CheckSetup));
        lifecycle.Observe(
            arena.characterInstantiation.events.onPerformCharacterInstantiation, record => InstantiateAI(record));
    }

    private void AnyPlayerEnteredRoom(RoomPlayer player)
    {
        if (!client.IsMaster || ReadSessionParameters(player) is not { } record)
            return;

        // A headless master may be in the room without a hero of its own. It leaves here, before a
        // spawn point is locked or a human counted. The same gap in another player's record fails
        // the check.
        if (game.isHeadlessClient && string.IsNullOrEmpty(record.characterCodeName))
        {
            check(player == client.LocalPlayer, "The hero's code name is missing for a client that is not headless");
            return;
        }

        // The room knows another peer by the id it signed in with; the parameters it publishes only claim one.
        if (player != client.LocalPlayer && record.playerId != player.UserId)
        {
            softWarning($"Actor {player.Actor} claims to be player {record.playerId} but is {player.UserId}.");
            record.playerId = player.UserId;
        }

        // Looked up by the id the room gives, not the one in the record. A player missing from the
        // line-up gives null.
        var type = GetSpawningType(matchedPlayers.Find(entry => entry.PlayerId == player.UserId), isBot: false);
        if (!_spawnPoints.TryGet(type, out var point))
            error($"Could not get spawn point in AnyPlayerEnteredRoom. [SpawningType: {type}]");

        record.ownerActor = player.Actor;
        record.spawnPoint = point.position;
        // Brings the yaw into the range from 0 up to 360: -90 becomes 270, while 270 goes to 630
        // and back to 270. This holds for angles from -360 upwards.
        record.spawnEulerYRotation = (point.rotation.EulerAngles.Y + 360) % 360;
        record.spawningType = (int)type;
        // Locked before the next arrival is handled, so that two players are not given the same
        // point.
        Reserve(point);
        log.Low($"Spawnning Player {record.displayName} at {point.id}:{point.position}");
        _announcedHumans++;
        if (record.displayName is { } name)
            _humanNames.Add(name);
        Announce(record);
    }

    private void AnyPlayerLeftRoom(PlayerSessionParameters? record)
    {
        if (record?.playerId is { } playerId)
            arena.events.PlayerLeftRoom(playerId);
    }

    private PlayerSessionParameters? ReadSessionParameters(RoomPlayer player)
    {
        // The reader is a buffer on loan, which is why the finally block hands it back even when
        // reading fails. Data that ends too early gives null, and callers then skip the player.
        var reader = game.serialization.GetReadBuffer(player.Properties.Bytes(RoomProperties.PlayerSessionParameters));
        try
        {
            return reader.ReadSerializable<PlayerSessionParameters>();
        }
        catch (ArgumentOutOfRangeException)
        {
            softWarning($"Actor {player.Actor} has no readable session parameters.");
            return null;
        }
        finally
        {
            game.serialization.ReleaseBuffer(reader);
        }
    }

    private SpawningType GetSpawningType(MatchmakingPlayerInfo? matched, bool isBot)
    {
        if (matched is null || arena.definition.teamMode != TeamMode.BalancedTeams)
            return isBot ? SpawningType.InstantiateBot : SpawningType.InstantiatePlayer;

        // A matched team of zero or less means that none was assigned, so the emptiest team is
        // taken.
        var team = matched.Team > 0 ? matched.Team : GetTeamWithFewestPlayers();
        // Relies on the team members of SpawningType having consecutive values: team 1 gives Team1
        // itself, team 2 the value after it.
        return (SpawningType)((int)SpawningType.Team1 - 1 + team);
    }

    private int GetTeamWithFewestPlayers()
    {
        var taken = arena.characters.GetAllHumanPlayerCharacters().Select(human => human.teamId).ToList();
        // Counts humans by team and takes the lowest count. With two teams and humans on 1, 1 and
        // 2, the counts are 2 and 1, so team 2 is chosen; in a tie the team listed first wins. The
        // result is -1 if no team is defined and no human is present.
        return Enumerable.Range(1, arena.definition.teamsDefinitions.Length).Union(taken)
            .DefaultIfEmpty(-1)
            .MinBy(team => taken.Count(other => other == team));
    }

    private void Reserve(SpawnPoint point)
    {
        _spawnPoints.LockSpawnPointsFor(point.id, SpawnPoints.conflictingInstantiatingTypes);
        _spawnPointsIds.Add(point.id);
    }

    /// <summary>
    /// Sent on the view id that HandleObserve listens to, which is how the record reaches
    /// HandleReceiveRPC.
    /// </summary>
    private void Announce(PlayerSessionParameters record) =>
        arena.events.SendRPC(RpcSpawnPlayer, record.Serialize, RPCBehavior.SendAndBuffer, _view.viewID);

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key != RpcSpawnPlayer || !arena.events.IsFromMaster(key))
            return;

        // The delay starts afresh just for an empty queue, so later records do not push back those
        // already waiting. Records arriving at 0 and 50 ms are due at about 100 and 200 ms.
        if (!HasPendingCharacterSpawns)
            DelayNextSpawn();
        _pendingSpawnQueue.Enqueue(reader.ReadSerializable<PlayerSessionParameters>());
    }

    /// <summary>
    /// Gives 0.1 seconds; dividing by an integer 1000 would give 0 and remove the pause.
    /// </summary>
    private void DelayNextSpawn() => _nextSpawnAt = Clock.Now + (SPAWN_QUEUE_PROCESSING_DELAY / 1000f);

    private void ProcessSpawnQueue()
    {
        // The time is tested first, because TryDequeue would already have taken the record out.
        if (Clock.Now < _nextSpawnAt || !_pendingSpawnQueue.TryDequeue(out var record))
            return;

        DelayNextSpawn();
        var rotation = Quaternion.FromYaw(record.spawnEulerYRotation);
        var instance = _characterTemplate.Instantiate(record.spawnPoint, rotation);
        check(instance.GetInChildren<ICharacterControllerEnable>(includeInactive: true)).EnableWithParameters(record);
    }

    // A peer that builds its characters more slowly than the master holds the master's start until it is set up
    // (Match.JoinHeldStart). Should the match have started here all the same, the set-up still completes, rather
    // than wait for ever.
    private void CheckSetup()
    {
        // An empty queue is not enough, since it is also empty before the first announcement
        // arrives; the count of characters rules that case out.
        if (HasPendingCharacterSpawns || arena.characters.CountAllPlayerCharacters() < arena.ExpectedTotalPlayers)
            return;

        // Stops the timer from completing the set-up a second time.
        arena.events.onTimer.Unsubscribe(CheckSetup);
        if (arena.match.isInProgress)
            log.Low("Every character is built, after the match has started: joining it late.");
        foreach (var id in _spawnPointsIds)
            _spawnPoints.UnlockSpawnPointsFor(id, SpawnPoints.conflictingInstantiatingTypes);
        _spawnPointsIds.Clear();
        arena.match.events.onSetupCharactersMatchComplete.Invoke();
    }
}
