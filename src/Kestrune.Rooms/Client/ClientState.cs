namespace Kestrune.Rooms;

public enum ClientState
{
    Disconnected,
    Connecting,

    /// <summary>In neither the lobby nor a room.</summary>
    Connected,

    InLobby,

    /// <summary>A room has been asked for.</summary>
    Entering,

    InRoom,
    Leaving,
}
