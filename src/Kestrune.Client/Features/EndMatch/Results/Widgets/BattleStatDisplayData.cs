/*
 * Turns a statistic's type and raw numbers into the label, the amount and the trophies that one
 * row shows.
 */
namespace Kestrune.FeatureEndMatch;

public enum BattleStatType
{
    elimination,
    totalDamage,
    timeSurvived,
    totalGold,
    tokens,
    newPlayerBonus,
}

/// <summary>One row of the battle's statistics, in words.</summary>
public readonly struct BattleStatDisplayData(BattleStatType type, float value, float reward)
{
    public BattleStatType type { get; } = type;

    public string statName => type switch
    {
        BattleStatType.elimination => "Eliminations: ",
        BattleStatType.totalDamage => "Damage dealt: ",
        BattleStatType.timeSurvived => "Time survived: ",
        BattleStatType.totalGold => "Total gold: ",
        BattleStatType.tokens => "Token pickup's: ",
        _ => "",
    };

    /// <summary>
    /// Fractions are cut off, so 125.7 seconds reads "2m 5s". That text is no whole number, so
    /// MatchResultBattleStatsView shows it at once instead of counting up to it.
    /// </summary>
    public string amount =>
        type == BattleStatType.timeSurvived ? $"{(int)value / 60 % 60}m {(int)value % 60}s" : $"{(int)value}";

    public int rewardPoints => (int)reward;
}
