/*
 * Describes one participant of a match; the required members must be present in the JSON, though
 * PlayerId may be null there.
 */
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Matchmaking.Client.Models;

public sealed class MatchmakingPlayerInfo
{
    public required string HeroId { get; set; }
    public required string SkinId { get; set; }
    public required int Level { get; set; }

    /// <summary>Null for a bot.</summary>
    public required string? PlayerId { get; set; }

    public required string PlayerName { get; set; }
    public required int Rank { get; set; }
    public required int Team { get; set; }

    /// <summary>
    /// Derived from PlayerId, so it is kept out of the JSON.
    /// </summary>
    [JsonIgnore]
    public bool IsAiPlayer => PlayerId is null;
}
