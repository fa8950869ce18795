using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Match.API.Client;

/// <summary>One player's figures in a match report. Ranks count from 0.</summary>
public sealed record EndMatchPlayerData(
    [property: JsonRequired] string PlayerId,
    [property: JsonRequired] int MatchRank,
    [property: JsonRequired] int TrophyRank,
    [property: JsonRequired] int HeroPointRank,
    [property: JsonRequired] int TeamRank,
    [property: JsonRequired] int Kills,
    [property: JsonRequired] int Deaths,
    [property: JsonRequired] int DamageGiven,
    [property: JsonRequired] int HealGiven,
    [property: JsonRequired] int GoldCollected,
    [property: JsonRequired] float TimePlayedSeconds,
    [property: JsonRequired] string HeroCodeName,
    [property: JsonRequired] bool FirstDamage,
    [property: JsonRequired] bool Won,
    [property: JsonRequired] ImmutableArray<EndMatchPlayerConsumablesData> ConsumablesCollected,
    [property: JsonRequired] ImmutableArray<string> EquippedAbilities,
    [property: JsonRequired] string TeamName);
