using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Core.Model;

/// <summary>The options that steer headless and automated runs.</summary>
public interface ICommandLineArgs
{
    Args args { get; }
    bool noSound { get; }
    string? email { get; }
    string? pwd { get; }
    string? region { get; }
    bool isHeadless { get; }
    bool isDeveloper { get; }
    bool shouldQuitOnMatchEnd { get; }
    string? externalIp { get; }

    /// <summary>0 when none was given.</summary>
    ushort port { get; }

    /// <summary>The longest that a headless match waits for players.</summary>
    TimeSpan autoStartMatchAfter { get; }

    /// <summary>So many players start a headless match at once.</summary>
    int autoStartMatchMinPlayers { get; }

    string? arena { get; }
    string? room { get; }

    /// <summary>The players that a headless host expects; null without a match configuration.</summary>
    List<MatchmakingPlayerInfo>? matchPlayers { get; }

    string? seed { get; }
}
