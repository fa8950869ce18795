using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>Lifetime statistics.</summary>
/// <param name="TotalGamesPlayer">Matches played. The spelling is part of the wire format.</param>
public sealed record PrivatePlayerStatsView(
    [property: JsonRequired] ImmutableDictionary<string, PrivatePlayerAbilityStatsView> Abilities,
    [property: JsonRequired] ImmutableDictionary<string, PrivatePlayerGameModeStatsView> GameModes,
    [property: JsonRequired] ImmutableDictionary<string, PrivatePlayerHeroStatsView> Heroes,
    [property: JsonRequired] int HighestTrophies,
    [property: JsonRequired] int TotalDeaths,
    [property: JsonRequired] int TotalGamesPlayer,
    [property: JsonRequired] int TotalKills);
