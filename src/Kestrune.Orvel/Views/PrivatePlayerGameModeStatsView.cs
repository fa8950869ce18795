using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>Statistics of one game mode.</summary>
public sealed record PrivatePlayerGameModeStatsView(
    [property: JsonRequired] int GamesPlayed,
    [property: JsonRequired] TimeSpan TimePlayed,
    [property: JsonRequired] int Kills,
    [property: JsonRequired] int Deaths,
    [property: JsonRequired] int Wins,
    [property: JsonRequired] int Loses);
