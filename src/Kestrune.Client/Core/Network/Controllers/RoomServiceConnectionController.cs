/*
 * Takes the room client from no connection to the lobby. Initialising begins a connection if there
 * is none, and the client's callbacks then carry it on: once it is ready for rooms, the lobby is
 * joined. Each stage, and each change to the list of rooms, is passed on to RealtimeNetwork, which
 * the rest of the game observes. Outside an arena, a repeating timer begins a new connection when
 * the old one is lost.
 */
using System.Runtime.InteropServices;
using Kestrune.Rooms.Links;

namespace Kestrune.Core.Network;

/// <summary>
/// Keeps the client connected to the room service and in its lobby. Inside an arena it never reconnects.
/// </summary>
public sealed class RoomServiceConnectionController : GameBaseController, IRoomListener
{
    private const float RECONNECTION_INTERVAL = 3;

    /// <summary>
    /// Set once a connection has been begun or found under way, not when it succeeds. It holds the
    /// timer back until then, and being static it outlives the controller of one scene.
    /// </summary>
    private static bool s_initialConnectionSuccessful;

    private RealtimeNetwork realtimeNetwork = null!;
    private bool insideArenaScene;

    public RoomServiceConnectionController()
    {
        lifecycle.onCacheReferences += () => realtimeNetwork = game.components.Get<RealtimeNetwork>();
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += () => client.RemoveListener(this);
    }

    private static RoomClient client => RoomSystem.Client;
    private static bool quitting => World.Current.ExitCode is not null;

    /// <summary>
    /// Keeps the timer from reconnecting until a connection is begun by other means.
    /// </summary>
    public static void ResetConnection() => s_initialConnectionSuccessful = false;

    /// <summary>For a match that starts without the menu, whose scene has one. It goes when the level loads.</summary>
    public static void PlaceIfMissing()
    {
        if (World.Current.Scenes.Find<RoomServiceConnectionController>() is null)
            new SceneObject("Room service").With(new RoomServiceConnectionController()).Place();
    }

    public static bool IsRoomServiceConnected() => client.IsConnected;

    void IRoomListener.OnConnected() => HandleConnected();

    void IRoomListener.OnReadyForRooms()
    {
        log.Low("Connected to the master server");
        client.JoinLobby();
    }

    void IRoomListener.OnJoinedLobby()
    {
        log.Low("Joined the lobby");
        realtimeNetwork.JoinedLobby();
    }

    /// <summary>
    /// Begins no new connection itself; outside an arena the timer does so at its next tick, within
    /// about three seconds.
    /// </summary>
    void IRoomListener.OnDisconnected(DisconnectCause cause)
    {
        log.Low($"Disconnected: {cause}");
        realtimeNetwork.Disconnected();
    }

    void IRoomListener.OnRoomListChanged(IReadOnlyList<RoomListing> changes) => HandleRoomListUpdate(changes);

    private void HandleInitialize()
    {
        // HandleObserve reads this to decide on the timer, so it must be set first.
        insideArenaScene = game.components.ComponentExists<Arena>();
        RegisterTypes();
        if (!IsRoomServiceConnected())
            Reconnect();
    }

    private void HandleObserve()
    {
        // An arena goes without the timer alone; HandleInitialize still connects there if there is
        // no connection.
        if (!insideArenaScene)
            lifecycle.ObserveTimer(game.events.onTimer, HandleReconnectionTimer, repeatInterval: RECONNECTION_INTERVAL);
        lifecycle.Observe(realtimeNetwork.events.onFlushNetworkCommands, HandleFlushNetworkCommands);
    }

    private void HandleEnable()
    {
        // Listening begins before the state is read, so that a connection completed afterwards is
        // reported through OnConnected.
        client.AddListener(this);

        // A connection that has only been begun reports itself when it is made.
        if (client.State <= ClientState.Connecting)
            return;
        // The client got past connecting before this controller listened, so the missed steps are
        // made up for here: first connected, then the lobby. A client already in the lobby will
        // not report it again, so RealtimeNetwork is told directly, unless it knows.
        s_initialConnectionSuccessful = true;
        HandleConnected();
        if (!client.IsInLobby)
            client.JoinLobby();
        else if (!realtimeNetwork.events.inLobby.Value)
            realtimeNetwork.JoinedLobby();
    }

    private void HandleConnected()
    {
        RoomSystem.Current.StatesPerSecond = game.environmentalData.networkSerializationRate;
        realtimeNetwork.Connected();
    }

    private void HandleReconnectionTimer()
    {
        if (!IsRoomServiceConnected() && s_initialConnectionSuccessful)
            Reconnect();
    }

    private void HandleFlushNetworkCommands() => client.Flush();

    private void Reconnect()
    {
        log.Low("Reconnecting to the room service");
        // Once the game has an exit code, no new connection is begun.
        if (!quitting)
            StartConnection();
    }

    private void StartConnection()
    {
        if (!ensure(!IsRoomServiceConnected()))
            return;

        // Rosters name players by this id, so the room must know them by it too. A service shared with others
        // believes it only of a client that holds the backend's session.
        var gateway = realtimeNetwork.AppliedRegion?.gatewayServerUri;
        // Without an applied region there is no address to find cookies for, and the session is
        // null.
        var session = gateway is null ? null : game.session.Cookies.GetCookieHeader(gateway);
        client.Credentials = new Credentials(game.localPlayerSessionParameters.playerId, session);
        // Copies the settings with a new version, leaving the others as they were; like the
        // credentials, it has to be in place before Connect.
        client.Settings = client.Settings with { AppVersion = World.Current.Options.Version };
        RoomSystem.Current.Lag = ReadLag();
        log.Low($"Connecting with {client.Settings}");
        client.Connect();
        s_initialConnectionSuccessful = true;
    }

    private LagSimulation ReadLag()
    {
        // A missing or empty option gives no lag without a word, while one that cannot be parsed
        // also gives a warning. For example, 80:5 asks for a delay of 80 ms and a loss of 5
        // percent.
        if (game.commandLineArgs?.args.Get("lag") is not { Length: > 0 } text)
            return LagSimulation.None;
        if (LagSimulation.Parse(text) is { } lag)
            return lag;
        warning($"The option -lag must be DELAY or DELAY:LOSS, in milliseconds and percent; '{text}' is ignored.");
        return LagSimulation.None;
    }

    private void HandleRoomListUpdate(IReadOnlyList<RoomListing> changes)
    {
        log.High($"{changes.Count} rooms changed");
        // The changes are applied to a copy, which is published once at the end. Each changed room
        // is first taken out and then added again if it can be joined, so an update makes no
        // duplicate. With A and B listed, closing A and opening C leaves B and C.
        var rooms = realtimeNetwork.rooms.ToList();
        foreach (var room in changes)
        {
            Unlist(rooms, room.Name);
            if (!CanBeJoined(room))
                continue;
            var arena = room.Properties.Text(RoomProperties.ArenaCodeName);
            rooms.Add(new(room.Name, arena, room.Properties.Text(RoomProperties.RoomCreator)));
        }

        realtimeNetwork.SetActiveRooms([.. rooms]);
    }

    private void Unlist(List<RealtimeNetwork.RoomInfo> rooms, string name)
    {
        // Runs backwards because RemoveAt moves the later entries down; going forwards would skip
        // the one after each removal.
        for (var i = rooms.Count - 1; i >= 0; i--)
        {
            if (rooms[i].roomName != name)
                continue;
            log.Medium($"Removing {name}");
            rooms.RemoveAt(i);
        }
    }

    private bool CanBeJoined(RoomListing room) =>
        room is { IsRemoved: false, IsOpen: true }
        && !realtimeNetwork.RoomIgnored(room.Name)
        && room.Properties.Text(RoomProperties.CharactersIDs)?.Contains(client.UserId) != true;

    private static void RegisterTypes()
    {
        Register<SimpleVector2>(97);
        Register<SimpleVector3>(98);
        Register<SimpleQuaternion>(99);
    }

    /// <summary>For types that are floats alone, which travel as they lie in memory.</summary>
    private static void Register<T>(byte code) where T : unmanaged => client.ValueTypes.Register<T>(
        code,
        static value => MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)).ToArray(),
        static bytes => ensure(MemoryMarshal.TryRead(bytes, out T value), "Room value too short") ? value : default);
}
