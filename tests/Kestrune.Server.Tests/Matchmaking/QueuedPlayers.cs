using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Server.Tests;

/// <summary>A person waiting in the queue, as the matchmaker hands it on; only what a test cares about is given.</summary>
internal static class QueuedPlayers
{
    public static MatchmakingPlayerInfo Human(string name, int level = 1, int rank = 0, int team = 0) => new()
    {
        HeroId = "RANGER",
        SkinId = "",
        Level = level,
        PlayerId = "p1",
        PlayerName = name,
        Rank = rank,
        Team = team,
    };
}
