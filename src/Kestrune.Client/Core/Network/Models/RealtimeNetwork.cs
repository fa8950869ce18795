namespace Kestrune.Core.Network;

/// <summary>The game's realtime session: its regions, the lobby's rooms and the events of the connection.</summary>
public sealed partial class RealtimeNetwork : GameComponent
{
    /// <summary>Switches on the direct transport beside the room service.</summary>
    public const bool USE_NEW_REALTIME_NETWORKING = false;

    private static readonly HashSet<string> _ignoreRooms = [];

    private bool _outgoingCommandsWaiting;

    public RealtimeNetwork(Game inGame) : base(inGame) => lifecycle.onInitialize += HandleInitialize;

    public RealtimeNetworkEvents events { get; } = new();

    /// <summary>The lobby's open rooms.</summary>
    public RoomInfo[] rooms { get; private set; } = [];

    /// <summary>Whether a match goes on offline when the connection is lost, and ignores others leaving.</summary>
    public bool ContinuePlayingAfterDisconnect { get; set; } = true;

    /// <summary>Set when a room is joined.</summary>
    public RealtimeServerSettings settings { get; private set; }

    public void Connected()
    {
        log.Low("Connected to the room service");
        events.onConnected.Invoke();
    }

    public void Disconnected() => events.onDisconnected.Invoke();

    public void JoinedLobby() => events.onJoinedLobby.Invoke();

    public void JoinedRoom(string name)
    {
        _ignoreRooms.Add(name);
        events.onJoinedRoom.Invoke(name);
    }

    public void OtherJoinedRoom(string userId) => events.onOtherPlayerJoinedRoom.Invoke(userId);

    public void OtherLeftRoom(string userId) => events.onOtherPlayerLeftRoom.Invoke(userId);

    public void SetActiveRooms(RoomInfo[] activeRooms) => events.onRoomListChanged.Invoke(rooms = activeRooms);

    /// <summary>A room that this process has been in is never offered again.</summary>
    public bool RoomIgnored(string name) => _ignoreRooms.Contains(name);

    public void LeftRoom() => check(game.components.GetOptional<Arena>()).components.Remove<RealtimeNetworkRoom>();

    public void Disconnect()
    {
        log.Low("Disconnecting from the room service");
        RoomSystem.Client.Disconnect();
    }

    public void SetSettings(RealtimeServerSettings serverSettings) => settings = serverSettings;

    /// <summary>Asks for one flush at the end of the frame.</summary>
    public void OnSendNetworkCommand() => _outgoingCommandsWaiting = true;

    public bool ShouldSendNetworkCommands() => _outgoingCommandsWaiting;

    public void ConsiderFlushingNetworkCommands()
    {
        if (!_outgoingCommandsWaiting)
            return;
        _outgoingCommandsWaiting = false;
        events.onFlushNetworkCommands.Invoke();
    }

    private void HandleInitialize()
    {
        var stored = preferences.GetInt(nameof(ContinuePlayingAfterDisconnect), ContinuePlayingAfterDisconnect ? 1 : 0);
        ContinuePlayingAfterDisconnect = stored == 1;
    }

    public readonly record struct RoomInfo(string roomName, string? arenaCodeName, string? roomCreator);
}
