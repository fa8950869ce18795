/*
 * Pairs a number of points with two rewards, free and premium, each made of a bundle's code name
 * and an amount.
 */
namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>One tier of a battle pass; its rewards are named bundles.</summary>
public sealed class BattlePassTierDefinition(
    int pointsRequired,
    int freeRewardAmount,
    string freeRewardCodeName,
    int premiumRewardAmount,
    string premiumRewardCodeName)
{
    public readonly int PointsRequired = pointsRequired;
    /// <summary>
    /// The constructor takes each amount before its code name, the reverse of the order here.
    /// </summary>
    public readonly string FreeRewardCodeName = freeRewardCodeName;
    public readonly int FreeRewardAmount = freeRewardAmount;
    public readonly string PremiumRewardCodeName = premiumRewardCodeName;
    public readonly int PremiumRewardAmount = premiumRewardAmount;
}
