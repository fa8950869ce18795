namespace Kestrune.Core.Network;

public sealed class RealtimeNetworkEvents : Events
{
    /// <summary>Carries the room's name.</summary>
    public Event<string> onJoinedRoom = new();

    public Event onJoinedLobby = new();

    /// <summary>Carries the player's user id.</summary>
    public Event<string> onOtherPlayerJoinedRoom = new();

    /// <summary>Carries the player's user id.</summary>
    public Event<string> onOtherPlayerLeftRoom = new();

    public Event<RealtimeNetwork.RoomInfo[]> onRoomListChanged = new();
    public Event onConnected = new();
    public Event onDisconnected = new();
    public Event onFlushNetworkCommands = new();
    public Event<NetworkRegion> onRegionApplied = new();
    public Event onMaintenanceModeActive = new();

    public RealtimeNetworkEvents()
    {
        onConnected += () => connected.Set(true);
        onJoinedLobby += () => inLobby.Set(true);
        onDisconnected += () => connected.Set(false);
        onDisconnected += () => inLobby.Set(false);
        onRegionApplied += selectedRegion.Set;
    }

    public ObservableValue<bool> connected { get; } = new(false);

    /// <summary>Whether the lobby has been reached on this connection. Entering a room does not clear it.</summary>
    public ObservableValue<bool> inLobby { get; } = new(RoomSystem.Client.IsInLobby);

    /// <summary>The region applied last.</summary>
    public ObservableValue<NetworkRegion> selectedRegion { get; } = new();
}
