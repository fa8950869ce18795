using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Matchmaking.Client.Models;

/// <summary>How far one player's search for a match has come.</summary>
/// <param name="queueId">The game mode's code name.</param>
public sealed class MatchmakingState(string queueId, string heroId, string skinId, string playerId)
{
    [JsonRequired] public string QueueId { get; set; } = queueId;
    [JsonRequired] public string HeroId { get; set; } = heroId;
    [JsonRequired] public string SkinId { get; set; } = skinId;
    [JsonRequired] public string PlayerId { get; set; } = playerId;
    [JsonRequired] public MatchmakingStatus Status { get; set; }
    [JsonRequired] public DateTime JoinedMatchmakingAt { get; set; } = DateTime.UnixEpoch;
    [JsonRequired] public DateTime LastFetchedAt { get; set; } = DateTime.UnixEpoch;
    [JsonRequired] public string? ServerAddress { get; set; }

    /// <summary>Null when there is no dedicated server, and the client hosts the room itself.</summary>
    [JsonRequired] public string? ServerId { get; set; }

    [JsonRequired] public ushort? ServerPort { get; set; }
    [JsonRequired] public string? Room { get; set; }
    [JsonRequired] public string? ArenaId { get; set; }

    /// <summary>Humans first, this player among them.</summary>
    [JsonRequired] public List<MatchmakingPlayerInfo>? MatchedPlayers { get; set; }
}
