using System.Net;
using Kestrune.Server.Matchmaking;

namespace Kestrune.Server;

/// <summary>How a <see cref="LocalServer"/> is set up.</summary>
public sealed record ServerSettings
{
    /// <summary>The folder of the database; it is created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>A free loopback port by default. Alias sign-in has no password: open it up with care.</summary>
    public IPEndPoint Endpoint { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>Serves the operations under /v1/debug/, with which any player can give themselves anything.</summary>
    public bool AllowDebug { get; init; }

    /// <summary>
    /// Whether it also hosts rooms, for matches between people: over UDP, on the number of its own port, or on a free
    /// one of their own when that is 0.
    /// </summary>
    public bool HostsRooms { get; init; }

    /// <summary>
    /// How the matchmaker starts hosts for matches between people; without it, or without <see cref="HostsRooms"/>,
    /// everyone plays with bots.
    /// </summary>
    public HeadlessHostSettings? HeadlessHosts { get; init; }

    /// <summary>How long the first player waits for others before the matchmaker fills the match with bots.</summary>
    public TimeSpan MatchmakingWait { get; init; } = TimeSpan.FromSeconds(8);

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Makes what the rules and the matchmaker draw repeatable: bundles, missions, arenas, bots. Sessions and secrets
    /// never depend on it.
    /// </summary>
    public int? Seed { get; init; }

    public StaticDataFiles StaticData { get; init; } = StaticDataFiles.BuiltIn;

    /// <summary>
    /// Told of what its operator should know: each request that failed through no fault of its sender, the loss of the
    /// database, and a host that quit or stalled. It may be called on any of the server's threads.
    /// </summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;
}
