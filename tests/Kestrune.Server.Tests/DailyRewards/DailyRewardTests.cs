/*
 * Walks one account through two reward calendars by moving the clock forward between claims, so
 * the order of the claims and the waits is what is tested.
 */
namespace Kestrune.Server.Tests.DailyRewards;

public sealed class DailyRewardTests : ServerTest
{
    [Fact]
    public async Task One_reward_for_each_game_day_and_then_the_next_calendar()
    {
        await Refused(409, () => Claim("First"));
        await Api.Cheats.UnlockFeatureAsync(GameFeature.DailyRewards);
        await Refused(409, () => Claim("Loop"));

        Assert.Equal("+1 currency_silver", await Claim("first"));
        Pass(hours: 17.9);
        await Refused(409, () => Claim("First"));
        // The claims lie 18.1 hours apart, so a new day begins at a fixed hour and not 24 hours
        // after the last claim.
        Pass(hours: 0.2);
        Assert.Equal("+2 currency_silver", await Claim("First"));

        await Refused(409, () => Claim("Loop"));
        Pass(hours: 100);
        await Refused(409, () => Claim("First"));
        // Loop opens only on a day after First has run out, and then pays the same reward day
        // after day.
        Assert.Equal("+3 currency_silver", await Claim("Loop"));
        Pass(hours: 24);
        Assert.Equal("+3 currency_silver", await Claim("Loop"));
    }

    private Task<string> Claim(string calendar) => Items(Api.DailyReward.ClaimDailyRewardAsync(calendar));
}
