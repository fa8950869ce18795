/*
 * Checks that the next daily reward falls on the first reset strictly after the last claim.
 */
using Kestrune.FeatureDailyRewards.Model;

namespace Kestrune.Client.Tests;

public sealed class DailyRewardsTests
{
    /// <summary>
    /// A reset hour of -2 means 22:00, so a claim at 23:00 waits until 22:00 the next day.
    /// </summary>
    [Theory]
    [InlineData("2030-03-06T23:59Z", 0, "2030-03-07T00:00Z")]
    [InlineData("2030-03-06T00:00Z", 0, "2030-03-07T00:00Z")]
    [InlineData("2030-03-06T05:00Z", 6, "2030-03-06T06:00Z")]
    [InlineData("2030-03-06T23:00Z", -2, "2030-03-07T22:00Z")]
    [InlineData("0001-01-01T00:00Z", 6, "1970-01-01T06:00Z")]
    public void The_next_reward_comes_with_the_next_reset(string lastClaim, float resetHour, string next) =>
        Assert.Equal(
        DateTimeOffset.Parse(next),
        DailyRewards.NextClaimTime(new("", 0, DateTimeOffset.Parse(lastClaim).UtcTicks), resetHour));
}
