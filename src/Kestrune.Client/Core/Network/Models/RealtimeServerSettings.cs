namespace Kestrune.Core.Network;

/// <summary>Where the room's master listens for direct connections.</summary>
public record struct RealtimeServerSettings(string address, ushort port)
{
    public const ushort DEFAULT_PORT = 30995;

    public static RealtimeServerSettings GetDefault() => new(NetworkUtilities.GetLocalIPAddress(), DEFAULT_PORT);
}
