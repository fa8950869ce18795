/*
 * Describes a season's tiers and prices and works out the state of each prize from a progression
 * passed in. Tiers are indexes from 0, while levels count from 1, so a tier is reached when its
 * index is below the level. Indexes from the end of the list onwards stand for bonus tiers, which
 * share one prize. StateOf is the central rule, and ClaimableCount is built on it.
 */
using Kestrune.FeatureRewards.Model;

namespace Kestrune.FeatureBattlepass.Model;

/// <summary>One season of the battle pass.</summary>
public sealed class BattlepassDefinition : Definition
{
    public int gemPrice;
    public int skipTierGemPrice;
    public QVDateTime startDate = new();
    public QVDateTime endDate = new();
    public string bonusCodeName = "";
    /// <summary>
    /// Zero means that the season has no bonus tiers, as HasTier shows.
    /// </summary>
    public int pointsRequiredForBonus;
    public BattlepassTierDefinition[] tiers = [];

    public ExperienceDataBinder<BattlepassDefinitionExperienceProvider, BattlepassProgression> Bind(
        Func<BattlepassProgression> progression) => new(() => new(this), progression);

    /// <summary>Counted from 1, unlike a tier's index.</summary>
    public int LevelOf(BattlepassProgression progression) => Bind(() => progression).currentLevel;

    /// <summary>Past the listed tiers come endless bonus tiers, on the free track alone.</summary>
    public bool HasTier(int tier) => tier < tiers.Length || pointsRequiredForBonus > 0;

    /// <summary>
    /// With 30 listed tiers, index 29 is the last with its own prize, and from index 30 on the
    /// result is one bonus bundle, whichever track is asked for.
    /// </summary>
    public (string Bundle, int Amount) RewardOf(int tier, bool isPremium) => tier >= tiers.Length ? (bonusCodeName, 1)
        : isPremium ? (tiers[tier].premiumRewardCodeName, tiers[tier].premiumRewardAmount)
        : (tiers[tier].freeRewardCodeName, tiers[tier].freeRewardAmount);

    /// <summary>
    /// The claimed lists are checked first, so a claimed prize stays claimed whatever the level or
    /// the track.
    /// </summary>
    public PrizeState StateOf(int tier, bool isPremium, BattlepassProgression progression)
    {
        if ((isPremium ? progression.claimedPremiumTiers : progression.claimedFreeTiers).Contains(tier))
            return PrizeState.Claimed;

        // The premium track needs the pass and ends with the listed tiers. At level 3 the tiers 0,
        // 1 and 2 can be ready, and tier 3 is locked.
        var isOnTrack = !isPremium || (progression.isPremium && tier < tiers.Length);
        return isOnTrack && tier < LevelOf(progression) ? PrizeState.Ready : PrizeState.Locked;
    }

    /// <summary>
    /// Only reached tiers are looked at, with both tracks for each: level 3 with the premium pass
    /// and nothing claimed gives 6 if those tiers are all listed.
    /// </summary>
    public int ClaimableCount(BattlepassProgression progression) => Enumerable.Range(0, LevelOf(progression))
        .SelectMany(tier => new[] { StateOf(tier, false, progression), StateOf(tier, true, progression) })
        .Count(state => state == PrizeState.Ready);

    /// <summary>The first bonus tier that is not claimed, reached or not.</summary>
    public int NextBonusTier(BattlepassProgression progression)
    {
        // With 30 listed tiers and the indexes 30 and 31 claimed, the result is 32.
        var tier = tiers.Length;
        while (progression.claimedFreeTiers.Contains(tier))
            tier++;
        return tier;
    }
}

/// <param name="pointsRequired">From the tier before, not in total.</param>
public record struct BattlepassTierDefinition(
    int pointsRequired,
    string freeRewardCodeName,
    int freeRewardAmount,
    string premiumRewardCodeName,
    int premiumRewardAmount);
