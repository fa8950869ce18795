/*
 * Earns and claims the prizes that come from playing: a daily mission, battle pass tiers, the
 * daily reward and trophy road milestones. CompleteAMission goes first, as its two duels earn the
 * points that the pass tiers are claimed with. ClaimDespiteAFailure is the shared way to claim
 * silver through a refused request and a double click, while ClaimAMilestone covers a claim that
 * is paid but never confirmed. FindThePrizesClaimed belongs to the second launch and checks that
 * the claims have lasted.
 */
using Kestrune.FeatureBattlepass.View;
using Kestrune.FeatureDailyRewards.View;
using Kestrune.FeatureMissions.View;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;
using Kestrune.FeatureTrophyRoad.View;

namespace Kestrune.Playtest;

public sealed partial class ProgressionScenario
{
    /// <summary>Every player is asked to finish two battles a day. One that is left early does not count.</summary>
    private static async Task CompleteAMission(Player player)
    {
        await LoseADuel(player);
        await player.ReturnToMenu();
        await LoseADuel(player);
        // The first duel leaves the mission half done and its screens are skipped. The second one
        // completes it, so its progress screen is the one examined.
        await player.PassScreensUntil<MissionProgressScreenView>();
        await player.See("+50");
        await player.Wait(3);
        Assert.True(player.Sees("Finish 2 battles") && player.Sees("2") && player.Sees("/2"));
        // Kept to compare with the pass screen below, since the two meters must agree on the tier.
        var tierShown = (await player.SeeScreen<MissionProgressScreenView>())._passMeter._tierLabel.Text;
        await player.LookAt("mission-progress");
        await player.ReturnToMenu();

        await player.Click("PASS");
        await player.Click("MISSIONS");
        await player.See("COMPLETED");
        Assert.Equal(tierShown, (await player.SeeScreen<BattlepassView>())._meter._tierLabel.Text);
        await player.LookAt("mission-completed");
        await GoHome(player);
    }

    /// <summary>
    /// Gives the hero no orders and waits until the arena component is gone, for up to 600 seconds.
    /// The duel has to run to its end, because leaving early would not count for the mission.
    /// </summary>
    private static async Task LoseADuel(Player player)
    {
        await player.EnterMatch("SunkenCourt");
        await player.Until(() =>
            !player.Game.components.ComponentExists<Kestrune.Core.Model.Arena>(), "the duel is over", seconds: 600);
    }

    private static async Task ClaimPassTiers(Player player, FaultyProxy proxy)
    {
        await player.Click("PASS");
        var timeline = (await player.SeeScreen<BattlepassRewardsView>()).timeline;
        await ClaimDespiteAFailure(player, proxy, timeline.GetRewardCard(0)!, silver: 100);

        await player.Click(timeline.GetRewardCard(1)!);
        // The pattern fixes the amount at 10 and leaves open whose points they are.
        Assert.Matches("^10 .* Points$", await player.Collect());
        await GoHome(player);
    }

    private static async Task ClaimTheDailyReward(Player player, FaultyProxy proxy)
    {
        await player.Click("DAILY");
        var calendar = await player.SeeScreen<DailyRewardCalendarView>();
        await ClaimDespiteAFailure(player, proxy, calendar._days[0], silver: 150);
        await player.Click("Close button");
    }

    /// <summary>
    /// The backend pays, but its answer is lost: the wallet and the card must catch up by themselves.
    /// </summary>
    private static async Task ClaimAMilestone(Player player, FaultyProxy proxy)
    {
        await player.Click("Trophy road button");
        var card = (await player.SeeScreen<TrophyRoadView>()).GetRewardCard(0);
        // Worked out before the claim, because the payment arrives although the player is shown an
        // error.
        var expected = Silver(player) + 100;
        await Fail(player, proxy, "/claim", LoseTheAnswer, () => player.Click(card));
        // No second click is made: the card has to reach the claimed state by itself, and only
        // then is the silver compared.
        await player.Until(() => card.state == PrizeState.Claimed, "the milestone is shown as claimed");
        Assert.Equal(expected, Silver(player));

        await player.PrepareAccount(api => api.Cheats.AddTrophiesAsync(20));
        // The added trophies put the second milestone within reach. The screen is asked for again
        // after the account has changed, and the card is taken from that one.
        await player.Click((await player.SeeScreen<TrophyRoadView>()).GetRewardCard(1));
        Assert.Equal("10 Hero Tokens", await player.Collect());
        await GoHome(player);
    }

    /// <summary>
    /// Expects a ready card that pays the given silver. The refused claim must change neither the
    /// wallet nor the card, and the double click must then pay once: with 200 silver before and a
    /// prize of 150, the wallet ends at 350, not 500.
    /// </summary>
    private static async Task ClaimDespiteAFailure(Player player, FaultyProxy proxy, PrizeCardView card, int silver)
    {
        var before = Silver(player);
        await Fail(player, proxy, "/claim", FaultyProxy.ServerError, () => player.Click(card));
        Assert.Equal((before, PrizeState.Ready), (Silver(player), card.state));

        // Read after the refused claim, so the comparison below counts only what the double click
        // sends.
        var claims = proxy.RequestsFor("/claim");
        await player.DoubleClick(card.SceneObject);
        Assert.Equal($"{silver} Silver", await player.Collect());
        Assert.Equal(
            (before + silver, PrizeState.Claimed, claims + 1),
            (Silver(player), card.state, proxy.RequestsFor("/claim")));
    }

    private static async Task FindThePrizesClaimed(Player player)
    {
        await player.Click("DAILY");
        await player.See("Next reward in");
        await player.Click("Close button");

        await player.Click("PASS");
        await player.Click("MISSIONS");
        await player.See("COMPLETED");
        await player.Click("REWARDS");
        var timeline = (await player.SeeScreen<BattlepassRewardsView>()).timeline;
        // The second tier was claimed without a provoked failure in the first launch, and must
        // still be claimed after the restart.
        Assert.Equal(PrizeState.Claimed, timeline.GetRewardCard(1)!.state);
        await GoHome(player);

        await player.Click("Trophy road button");
        Assert.Equal(PrizeState.Claimed, (await player.SeeScreen<TrophyRoadView>()).GetRewardCard(1).state);
        await GoHome(player);
    }
}
