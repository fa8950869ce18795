using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Match.API.Client;

/// <summary>What one player earned in a match.</summary>
/// <param name="UpgradedAbilityIndex">The slot of the ability that got the points, negative for none.</param>
public sealed record EndMatchPlayerResult(
    [property: JsonRequired] int KillEnemyXp,
    [property: JsonRequired] int ConsumableXp,
    [property: JsonRequired] int SurvivedXp,
    [property: JsonRequired] int DamageXp,
    [property: JsonRequired] int GoldXp,
    [property: JsonRequired] int BattleEndXp,
    [property: JsonRequired] int NewPlayerBonusXp,
    [property: JsonRequired] int BoosterXp,
    [property: JsonRequired] int BattleEndTrophies,
    [property: JsonRequired] int KillEnemyTrophies,
    [property: JsonRequired] int PreviousAccumulatedXp,
    [property: JsonRequired] int PreviousBattlepassXp,
    [property: JsonRequired] ImmutableArray<EndMatchPlayerMissionResult> Missions,
    [property: JsonRequired] int HeroPoints,
    [property: JsonRequired] int UpgradedAbilityIndex,
    [property: JsonRequired] int AbilityPoints)
{
    /// <summary>Stands for a player whom the backend has not rewarded.</summary>
    public static readonly EndMatchPlayerResult Zero = new(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, [], 0, 0, 0);

    [JsonIgnore]
    public int TotalXp => Math.Max(
        0, KillEnemyXp + ConsumableXp + DamageXp + BattleEndXp + SurvivedXp + GoldXp + BoosterXp + NewPlayerBonusXp);

    [JsonIgnore]
    public int TotalTrophies => BattleEndTrophies + KillEnemyTrophies;
}
