namespace Kestrune.Rooms;

/// <summary>Why a room could not be created or joined.</summary>
public enum RoomError : short
{
    NameTaken = 1,
    Closed = 2,
    Full = 3,

    /// <summary>A player with the same user id is in the room.</summary>
    AlreadyInside = 4,

    NoSuchRoom = 32758,
}
