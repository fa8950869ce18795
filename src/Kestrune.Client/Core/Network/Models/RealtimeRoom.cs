namespace Kestrune.Core.Network;

/// <summary>
/// The match's room: creates or joins it, closes it when the match begins, leaves it exactly once, and turns what
/// happens in it into session events and quit requests.
/// </summary>
public sealed partial class RealtimeRoom : ArenaComponent, IRoomListener
{
    private RealtimeNetwork realtimeNetwork = null!;
    private RemoteRequestMonitor requestMonitor = null!;
    private bool quitting;

    /// <summary>
    /// Whether the last request to enter a room could not be sent for want of the room service, rather than being
    /// refused by it.
    /// </summary>
    public bool lostServiceBeforeEntry { get; private set; }

    public RealtimeRoom(Game inGame, Arena inArena) : base(inGame, inArena)
    {
        lifecycle.AddDependency<RealtimeNetwork>(found => realtimeNetwork = found);
        lifecycle.AddDependency<RemoteRequestMonitor>(found => requestMonitor = found);
        lifecycle.onInitialize += () => client.AddListener(this);
        lifecycle.onObserve += HandleObserve;
        lifecycle.onDestroy += LeaveUnlessLeft;
    }

    private static RoomClient client => RoomSystem.Client;

    /// <summary>
    /// Whether the match goes on when the others are lost. Only where the bots are driven is there a match left to
    /// play: a guest would be left among bots that stand still, and leaves instead.
    /// </summary>
    private bool playsOnAlone => realtimeNetwork.ContinuePlayingAfterDisconnect && arena.hostsBots;

    private PlayerSessionParameters local => game.localPlayerSessionParameters;

    /// <summary>Returns whether the request went out. A refusal, now or later, is handled as a failed join.</summary>
    public bool TryCreateGameRoom()
    {
        SetupPlayerProperties(local.playerId);
        return TryCreateRoom(local.roomName);
    }

    /// <inheritdoc cref="TryCreateGameRoom"/>
    public bool TryJoinGameRoom()
    {
        SetupPlayerProperties(local.playerId);
        return TryJoinRoom(local.roomName ?? "");
    }

    public bool TryCreateRoom(string? roomName)
    {
        roomName ??= $"room {Guid.NewGuid().ToString("N")[..4]}";
        log.Low($"Attempting room `{roomName}` creation");
        return TrackSending(client.CreateRoom(roomName, GetRoomOptions()))
            || FailEntry($"Creating room `{roomName}` failed");
    }

    public bool TryJoinRoom(string roomName)
    {
        log.Low($"Attempting room `{roomName}` join");
        return TrackSending(client.JoinRoom(roomName)) || FailEntry($"Joining room `{roomName}` failed");
    }

    /// <summary>
    /// Completes the local player's session parameters and publishes them for the master to spawn from.
    /// </summary>
    public void SetupPlayerProperties(string? playerId)
    {
        log.Low($"Publishing {playerId} as {local.characterCodeName}");

        // A headless host plays no hero, and may have no player data.
        var playerData = game.components.GetOptional<LocalPlayerData>();
        local.heroUpgrades = playerData?.heroes.progression.GetStatUpgrades(local.characterCodeName) ?? default;
        local.abilityUpgrades = playerData?.abilities.progression?.Select(ToAbilityUpgrade).ToArray();
        local.playerId = playerId;

        var writer = game.serialization.GetWriteBuffer();
        try
        {
            local.Serialize(writer);
            var published = writer.buffer[..writer.count];
            ensure(client.SetLocalProperties(new() { [RoomProperties.PlayerSessionParameters] = published }));
        }
        finally
        {
            game.serialization.ReleaseBuffer(writer);
        }
    }

    public RoomOptions GetRoomOptions()
    {
        var properties = GetRoomCustomProperties();
        return new RoomOptions { Properties = properties, ListedKeys = [.. properties.Keys] };
    }

    public PropertyTable GetRoomCustomProperties()
    {
        var properties = new PropertyTable
        {
            [RoomProperties.ArenaCodeName] = local.arenaCodeName,
            [RoomProperties.RoomCreator] = local.displayName,
            [RoomProperties.CharactersIDs] = client.UserId,
        };
        SetupServerParameters(properties);
        return properties;
    }

    public void CloseRoomToNewPlayers()
    {
        if (client.ChangeRoom(isOpen: false, isVisible: false))
            log.Low("Closed the room");
    }

    /// <summary>The service keeps no seat for a player who has left, so closing the door shuts out everybody.</summary>
    public void CloseRoomToAllPlayers() => CloseRoomToNewPlayers();

    public void LeaveRoomAndCleanUp()
    {
        if (quitting)
        {
            softWarning("LeaveRoomAndCleanUp triggered twice");
            return;
        }

        quitting = true;
        if (client.Room is { Players.Count: 1 })
            CloseRoomToAllPlayers();
        arena.components.Remove<RealtimeNetworkRoom>();
        log.Low("Leaving the room");
        Leave(client);
        client.RemoveListener(this);
        arena.components.Remove<NetworkRoomControllerActive>();
    }

    /// <summary>Leaves the room for good, also when no match is left to do it.</summary>
    public static void Leave(RoomClient client)
    {
        // Offline mode ends with its room; without a room it would last into the menu.
        if (!client.LeaveRoom() && client.IsOffline)
            client.Disconnect();
    }

    private static LocalPlayerDataAbilityUpgrade ToAbilityUpgrade(LocalPlayerDataProgressionItem item) =>
        new(GatewayDataUpdateUtil.GetAbilityIdFromString(item.codeName), (byte)item.level);

    private void HandleObserve()
    {
        arena.components.AddEnabled(new NetworkRoomControllerActive(game, arena));
        lifecycle.Observe(game.events.onLatestPossibleUpdate, realtimeNetwork.ConsiderFlushingNetworkCommands);
        lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, CloseRoomToAllPlayers);
        lifecycle.Observe(arena.match.events.onPostGetResultsSynced, _ => LeaveRoomAndCleanUp());

        // A restart, or a match that ends without results, must not keep its seat either.
        lifecycle.Observe(arena.events.onCleanupServices, LeaveUnlessLeft, order: EventExecutionOrder.Earliest);
    }

    private void LeaveUnlessLeft()
    {
        if (!quitting)
            LeaveRoomAndCleanUp();
    }

    /// <param name="mayRetry">The master may simply not have created the room yet.</param>
    /// <returns>False, as the outcome of the attempt.</returns>
    private bool FailEntry(string message, bool mayRetry = false)
    {
        softWarning(message);
        game.RoomJoinFailed();
        if (!mayRetry)
            arena.RequestQuit(ArenaQuitReason.RoomJoinFailed);
        return false;
    }

    private bool TrackSending(bool sent)
    {
        lostServiceBeforeEntry = !sent && !client.IsReadyForRooms;
        return sent;
    }

    private void SetupServerParameters(PropertyTable properties)
    {
        var (source, server) = game.commandLineArgs is { externalIp: { Length: > 0 } address, port: not 0 and var port }
            ? ("CommandLine", new RealtimeServerSettings(address, port))
            : ("Default", RealtimeServerSettings.GetDefault());
        log.Low($"SetupServerParameters - {source} - address:{server.address} port:{server.port}");
        properties[RoomProperties.ServerSettings] = game.serialization.Serialize(server);
    }
}
