/*
 * Carries one match as JSON text: ToJson writes the three fields, and FromJson rebuilds them
 * through the constructor, whose parameter names must match the field names apart from case.
 */
using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Matchmaking.Client.Models;

/// <summary>The one match that a headless host is started for.</summary>
public sealed class MatchConfiguration(string matchId, string arenaId, ImmutableArray<MatchmakingPlayerInfo> players)
{
    [JsonInclude, JsonRequired] public string ArenaId = arenaId;
    [JsonInclude, JsonRequired] public string MatchId = matchId;
    [JsonInclude, JsonRequired] public ImmutableArray<MatchmakingPlayerInfo> Players = players;

    /// <summary>
    /// Null only for the JSON literal null; a missing field throws a JsonException.
    /// </summary>
    public static MatchConfiguration? FromJson(string json) => JsonSerializer.Deserialize<MatchConfiguration>(json);

    public string ToJson() => JsonSerializer.Serialize(this);
}
