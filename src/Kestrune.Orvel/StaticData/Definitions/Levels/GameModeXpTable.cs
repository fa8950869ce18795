/*
 * Holds the rates and the rewards by position for one game mode; the multipliers act as factors,
 * while the PerXp values are amounts needed for one point.
 */
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>What a match of one game mode earns. The arrays hold one value for each final position.</summary>
public sealed class GameModeXpTable(
    int killXpMultiplier,
    int consumableXpMultiplier,
    int damageRequiredPerXp,
    int surviveSecondsPerXp,
    int goldRequiredPerXp,
    int[] battleEndXp,
    int[] heroPointRewardsByPosition,
    int[] abilityPointRewardsByPosition)
{
    public readonly int KillXpMultiplier = killXpMultiplier;
    public readonly int ConsumableXpMultiplier = consumableXpMultiplier;
    /// <summary>
    /// An amount per point of experience, so raising it lowers what the same damage earns.
    /// </summary>
    public readonly int DamageRequiredPerXp = damageRequiredPerXp;

    /// <summary>
    /// Pins the JSON name, which ends in XP where the field ends in Xp; under case-sensitive
    /// matching the value would otherwise be missed.
    /// </summary>
    [JsonPropertyName("surviveSecondsPerXP")]
    public readonly int SurviveSecondsPerXp = surviveSecondsPerXp;

    public readonly int GoldRequiredPerXp = goldRequiredPerXp;
    public readonly int[] BattleEndXp = battleEndXp;
    public readonly int[] HeroPointRewardsByPosition = heroPointRewardsByPosition;
    public readonly int[] AbilityPointRewardsByPosition = abilityPointRewardsByPosition;
}
