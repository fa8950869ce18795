/*
 * Checks on the sample's tables when a trophy milestone can be claimed, and what a new season does
 * to trophies and claims. Both tests unlock the feature first and set the trophies with cheats.
 */
namespace Kestrune.Server.Tests.Trophies;

public sealed class TrophyTests : ServerTest
{
    [Fact]
    public async Task A_milestone_pays_once_the_one_before_it_is_complete()
    {
        await Api.Cheats.UnlockFeatureAsync(GameFeature.TrophyRoad);
        // The milestone needs 20 trophies: 19 are refused, and one more is enough.
        await Api.Cheats.AddTrophiesAsync(19);
        await Refused(409, () => Claim(1));
        await Api.Cheats.AddTrophiesAsync(1);

        Assert.Equal("+30 currency_silver", await Claim(1));
        await Refused(409, () => Claim(1));
        await Refused(404, () => Claim(2));
    }

    [Fact]
    public async Task A_new_season_takes_its_share_above_the_threshold_once()
    {
        await Api.Cheats.UnlockFeatureAsync(GameFeature.TrophyRoad);
        await Api.Cheats.AddTrophiesAsync(300);
        await Claim(0);

        // Thirty days after 6 March is 5 April, hence month 4 below.
        Pass(hours: 30 * 24);
        // The profile is read twice to show that the second read does not take the share again:
        // 300 becomes 200 and stays there.
        await Profile();
        var profile = await Profile();

        Assert.Equal((200, 300), (profile.TrophyRoad.Trophies, profile.Stats.HighestTrophies));
        Assert.Equal(4, profile.TrophyRoad.CurrentSeasonStartTime.Month);
        Assert.Empty(profile.TrophyRoad.ClaimedMilestoneRewards);
    }

    private Task<string> Claim(int index) => Items(Api.Trophies.ClaimTrophyRoadMilestoneRewardAsync(index));
}
