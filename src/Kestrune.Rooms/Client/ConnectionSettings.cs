namespace Kestrune.Rooms;

/// <summary>Where the next connection goes.</summary>
public sealed record ConnectionSettings
{
    /// <summary>Only clients of the same region and version meet.</summary>
    public string Region { get; init; } = "";

    public string AppVersion { get; init; } = "";

    /// <summary>A service to use in place of the region's own; empty for none.</summary>
    public string Host { get; init; } = "";

    public int Port { get; init; }
}
