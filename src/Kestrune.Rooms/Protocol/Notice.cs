namespace Kestrune.Rooms.Protocol;

/// <summary>
/// The first byte of a message from the service, with the fields that follow it. Those from
/// <see cref="PlayerEntered"/> on are news of the room that the client is in, which a client outside one ignores.
/// </summary>
internal enum Notice : byte
{
    /// <summary>User id, service time.</summary>
    Welcome = 1,

    /// <summary>Cause.</summary>
    Goodbye,

    /// <summary>The ping's time, service time.</summary>
    Pong,

    JoinedLobby,

    /// <summary>One room's listing.</summary>
    Listing,

    /// <summary>The client's actor, the room. The room's cached events follow.</summary>
    JoinedRoom,

    /// <summary>Error.</summary>
    EntryRefused,

    LeftRoom,

    /// <summary>Player.</summary>
    PlayerEntered,

    /// <summary>Actor.</summary>
    PlayerLeft,

    /// <summary>Open, visible, changed properties.</summary>
    RoomChanged,

    /// <summary>Actor, changed properties.</summary>
    PlayerChanged,

    /// <summary>Code, sender, whether from the master, payload.</summary>
    Event,

    /// <summary>As <see cref="Event"/>.</summary>
    ReplayedEvent,

    /// <summary>View id, new owner.</summary>
    ViewTaken,

    /// <summary>View id, sender, service time, payload.</summary>
    State,
}
