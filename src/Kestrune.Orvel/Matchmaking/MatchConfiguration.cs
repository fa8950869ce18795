using System.Collections.Immutable;

namespace Kestrune.Orvel.Matchmaking.Client.Models;

/// <summary>The one match that a headless host is started for.</summary>
public sealed class MatchConfiguration(string matchId, string arenaId, ImmutableArray<MatchmakingPlayerInfo> players)
{
    public string ArenaId = arenaId;
    public string MatchId = matchId;
    public ImmutableArray<MatchmakingPlayerInfo> Players = players;
}
