/*
 * Checks tier counting on one three-tier season that the cases share: how many prizes a player can
 * still claim, and which bonus tier is offered next.
 */
using Kestrune.FeatureBattlepass.Model;
using Kestrune.FeatureRewards.Model;

namespace Kestrune.Client.Tests;

public sealed class BattlepassDefinitionTests
{
    private static readonly BattlepassDefinition Season = new()
    {
        tiers = [new(0, "a", 1, "A", 1), new(50, "b", 1, "B", 1), new(100, "c", 1, "C", 1)],
        pointsRequiredForBonus = 200,
    };

    /// <summary>
    /// Free tier 0 is already claimed in each case. At 349 points premium has 3 + 3 - 1 = 5 prizes
    /// left; at 350 the first bonus tier adds one, not two, giving 6.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(49, true, 1)]
    [InlineData(50, false, 1)]
    [InlineData(349, true, 5)]
    [InlineData(350, true, 6)]
    [InlineData(550, false, 4)]
    public void Every_tier_reached_can_be_claimed_and_bonus_tiers_only_once(
        int points, bool isPremium, int claimable) =>
        Assert.Equal(claimable, Season.ClaimableCount(new(isPremium, points, 0, claimedFreeTiers: [0], [])));

    [Fact]
    public void The_bonus_card_offers_the_first_bonus_tier_that_is_left()
    {
        BattlepassProgression progression = new(false, 750, 0, claimedFreeTiers: [3, 5], []);

        Assert.Equal(4, Season.NextBonusTier(progression));
        Assert.Equal(PrizeState.Ready, Season.StateOf(4, isPremium: false, progression));
        Assert.Equal(PrizeState.Locked, Season.StateOf(6, isPremium: false, progression));
    }
}
