namespace Kestrune.Rooms;

/// <summary>A room as the lobby shows it.</summary>
/// <param name="IsRemoved">The room has ended or been hidden, and is to be taken off the list.</param>
public sealed record RoomListing(string Name, bool IsRemoved, bool IsOpen, int PlayerCount, PropertyTable Properties);
