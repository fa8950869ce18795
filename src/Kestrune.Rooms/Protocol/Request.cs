namespace Kestrune.Rooms.Protocol;

/// <summary>The first byte of a message from a client, with the fields that follow it.</summary>
internal enum Request : byte
{
    /// <summary>Protocol version, region, application version, user id, proof. Always first, and only once.</summary>
    Hello = 1,

    /// <summary>The client's time.</summary>
    Ping,

    JoinLobby,

    /// <summary>Name, player properties, most players, room properties, listed keys.</summary>
    CreateRoom,

    /// <summary>Name, player properties.</summary>
    JoinRoom,

    LeaveRoom,

    /// <summary>Open, visible, changed properties.</summary>
    ChangeRoom,

    /// <summary>Changed properties.</summary>
    ChangePlayer,

    /// <summary>Code, routing, payload.</summary>
    RaiseEvent,

    /// <summary>View id.</summary>
    TakeOver,

    /// <summary>View id, service time, whether reliable, payload.</summary>
    State,
}
