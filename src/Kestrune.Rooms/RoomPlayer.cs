namespace Kestrune.Rooms;

/// <param name="Actor">The player's number in the room: from 1, in order of entry, never reused.</param>
public sealed record RoomPlayer(int Actor, string UserId, PropertyTable Properties);
