using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Match.API.Client;

/// <summary>The master client's report of a match, for every player who is to be rewarded.</summary>
public sealed record EndMatchData(
    [property: JsonRequired] string GameModeCodeName,
    [property: JsonRequired] string GameModeXpTableCodeName,
    [property: JsonRequired] string GameModeTrophyTableCodeName,
    [property: JsonRequired] string? WinningTeamName,
    [property: JsonRequired] DateTimeOffset MatchStart,
    [property: JsonRequired] ImmutableArray<EndMatchPlayerData> Players);
