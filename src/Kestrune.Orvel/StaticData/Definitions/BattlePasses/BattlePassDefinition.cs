/*
 * Describes a season by its dates, prices and tiers, and refers by code name to its bonus and to
 * the pass that follows. The constructor stores its arguments as they come, and the tiers keep the
 * order of the array.
 */
using Kestrune.Utilities;

namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>One season of the battle pass.</summary>
public sealed class BattlePassDefinition(
    BasicDefinitionData basic,
    int gemPrice,
    int skipTierGemPrice,
    BattlePassTierDefinition[] tiers,
    QVDateTime startDate,
    QVDateTime endDate,
    string bonusCodeName,
    string? nextBattlepassCodeName = null,
    int pointsRequiredForBonus = 0)
{
    public readonly BasicDefinitionData Basic = basic;
    public readonly int GemPrice = gemPrice;
    public readonly int SkipTierGemPrice = skipTierGemPrice;
    public readonly QVDateTime StartDate = startDate;
    public readonly QVDateTime EndDate = endDate;
    public readonly string BonusCodeName = bonusCodeName;
    /// <summary>
    /// Null when no following pass is named.
    /// </summary>
    public readonly string? NextBattlepassCodeName = nextBattlepassCodeName;
    public readonly int PointsRequiredForBonus = pointsRequiredForBonus;
    /// <summary>
    /// readonly fixes the reference to the array, not its elements.
    /// </summary>
    public readonly BattlePassTierDefinition[] Tiers = tiers;
}
