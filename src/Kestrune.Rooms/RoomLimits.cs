namespace Kestrune.Rooms;

/// <summary>The bounds that keep a service's memory flat whatever its peers send.</summary>
public static class RoomLimits
{
    public const int PayloadBytes = 60_000;
    public const int MessageBytes = PayloadBytes + 1_000;

    /// <summary>Of a room name, user id, region, version or property key, in characters.</summary>
    public const int NameLength = 128;

    public const int PropertiesPerTable = 32;
    public const int BytesPerTable = 8_192;
    public const int Peers = 4_096;
    public const int PlayersPerRoom = 64;

    /// <summary>Numbers are never reused in a room, and callers multiply them by a million.</summary>
    public const int HighestActor = 2_146;

    public const int CacheBytesPerRoom = 4_000_000;
    public const int TakenViewsPerRoom = 8_192;

    internal static bool IsName(string? name) => name is { Length: > 0 and <= NameLength };
}
