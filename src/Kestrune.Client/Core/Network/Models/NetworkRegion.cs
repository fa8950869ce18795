namespace Kestrune.Core.Network;

/// <summary>A place to play in: its backend, its matchmaker and its rooms.</summary>
public sealed class NetworkRegion
{
    public required string id { get; init; }
    public required string readableName { get; init; }

    /// <summary>What the room service calls the region.</summary>
    public required string roomServiceCode { get; init; }

    public required Uri gatewayServerUri { get; init; }
    public Uri? matchmakingServerUri { get; init; }
    public bool enabled { get; init; } = true;

    /// <summary>
    /// Whether the room service is found by the region's code, and not at <see cref="masterServerIP"/>.
    /// </summary>
    public bool useNameserver { get; init; } = true;

    public string masterServerIP { get; init; } = "";
    public int masterServerPort { get; init; }

    /// <summary>
    /// Half the measured round trip in milliseconds; 999 after a failed probe, and 0 for a local region.
    /// </summary>
    public int lastObservedLatency { get; set; }

    /// <summary>Whether its rooms are shared with other people, so that its matches are found by its matchmaker.</summary>
    public bool hostsRoomsForPeople => !useNameserver && masterServerIP is not "";

    public bool isLocalhost => gatewayServerUri.Host is "127.0.0.1" or "localhost";
}
