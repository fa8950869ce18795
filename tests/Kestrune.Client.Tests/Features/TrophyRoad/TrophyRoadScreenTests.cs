/*
 * Opens the trophy road screen for a player with chosen trophies and claimed prizes, then checks
 * where the waiting prize lies and what the line under the league says. Player data is set before
 * the view is shown, and both paths wait until the handle reports isShown, because loadedAsset is
 * read afterwards. Opens drives the layout tests and can show the same road again at other screen
 * sizes.
 */
using Kestrune.Content.Kit;
using Kestrune.Content.Rewards;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureTrophyRoad.Model;
using Kestrune.FeatureTrophyRoad.View;

namespace Kestrune.Client.Tests;

public sealed class TrophyRoadScreenTests : FightTest
{
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1024, 768, 0)]
    [InlineData(2560, 1080, 0)]
    [InlineData(1280, 720, 6)]
    [InlineData(1024, 768, 6)]
    public void The_road_opens_with_the_prize_that_waits_whole_and_as_near_the_middle_as_its_ends_allow(
        int width, int height, int claimed) => Opens(claimed, (width, height));

    [Fact]
    public void The_road_shown_again_on_a_resized_screen_centres_the_prize_on_its_new_width() =>
        Opens(6, (1280, 720), (2560, 1080), (1024, 768));

    // The road's first league gives a prize at 0, 20, 40, 60 and 80 trophies, and the next league's first at 100.
    [Theory]
    [InlineData(0, 90, "5 prizes wait for you to claim them")]
    [InlineData(4, 90, "A prize waits for you to claim it")]
    [InlineData(5, 90, "10 more trophies to the next prize")]
    [InlineData(5, 99, "1 more trophy to the next prize")]
    [InlineData(-1, 100_000, "You have reached the end of the road")]
    public void The_line_under_the_league_tells_of_a_prize_that_waits_before_the_trophies_to_the_next(
        int claimed, int trophies, string told)
    {
        var (ui, bundles) = RewardScreens(nameof(TrophyRoadView));
        var road = Add(new TrophyRoad(Game));
        // -1 means that the whole road is claimed, whose length is known only once the road
        // exists.
        claimed = claimed < 0 ? road.AllMilestones.Count : claimed;
        // With 90 trophies the five prizes at 0 to 80 are reached, so claiming none leaves five
        // waiting, claiming 4 leaves one, and claiming 5 leaves 100 - 90 = 10 trophies to go.
        Game.localPlayerData.trophyRoad.data = new(null, [.. Enumerable.Range(0, claimed)], trophies);

        ui.Show<TrophyRoadView, TrophyRoadView.Data>(new(road, bundles));
        PlayUntil(() => ui.GetHandle<TrophyRoadView>() is { isShown: true });

        Assert.Equal(told, ui.GetHandle<TrophyRoadView>()!.loadedAsset!._nextPrizeLabel.Text);
    }

    private void Opens(int claimed, params (int Width, int Height)[] screens)
    {
        World.Screen.Resize(screens[0].Width, screens[0].Height);
        var (ui, bundles) = RewardScreens(nameof(TrophyRoadView));
        var road = Add(new TrophyRoad(Game));
        var milestones = road.AllMilestones;
        // The trophies reach two milestones past the first unclaimed one, so the prize at index
        // claimed waits. With nothing claimed that is milestone 2, at 40 trophies.
        Game.localPlayerData.trophyRoad.data =
            new(null, [.. Enumerable.Range(0, claimed)], milestones[claimed + 2].startTrophies);

        foreach (var (width, height) in screens)
        {
            // The first pass finds nothing shown and uses the size set above. Later ones hide the
            // view fully before resizing, so that Show has to place the prize for the new width.
            if (ui.GetHandle<TrophyRoadView>() is { isShown: true })
            {
                ui.Hide<TrophyRoadView>();
                PlayUntil(() => ui.GetHandle<TrophyRoadView>() is { isShown: false });
                World.Screen.Resize(width, height);
                Play(0.5f);
            }

            ui.Show<TrophyRoadView, TrophyRoadView.Data>(new(road, bundles));
            PlayUntil(() => ui.GetHandle<TrophyRoadView>() is { isShown: true });
            Play(0.5f);
            var view = ui.GetHandle<TrophyRoadView>()!.loadedAsset!;
            var (card, window) = (view.GetRewardCard(claimed).SceneObject.Rect.ScreenArea, view._road.Rect.ScreenArea);

            Assert.True(
                card.X >= window.X && card.Max.X <= window.Max.X,
                $"at {width}x{height} the prize at {card} is cut by the road at {window}");
            // The first prize lies near the road's start, which stays in place; a later one comes to the middle.
            if (claimed == 0)
                Assert.Equal(0, view._road.Offset);
            else
                Assert.Equal(window.Center.X, card.Center.X, 1f);
        }
    }
}
