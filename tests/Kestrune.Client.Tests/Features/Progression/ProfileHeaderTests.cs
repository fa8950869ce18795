using Kestrune.Content.Collection;
using Kestrune.FeatureProgression.View;

namespace Kestrune.Client.Tests;

public sealed class ProfileHeaderTests : FightTest
{
    public static TheoryData<int, int, bool> Pages => new()
    {
        { 1024, 768, true }, { 1024, 768, false }, { 1024, 640, false }, { 1280, 720, false }, { 2560, 1080, true },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_count_of_level_rewards_to_claim_stays_clear_of_the_silver_counter(
        int width, int height, bool isOverview)
    {
        var (content, count) = isOverview
            ? Shown<PlayerProfileOverviewView>(width, height, ProfileScreens.Overview, view => view._unclaimedBubble)
            : Shown<PlayerProfileProgressionView>(
                width, height, ProfileScreens.LevelRewards, view => view._unclaimedBubble);
        count.SetNumber(46);
        Step();

        var bubble = count._badge.Rect.ScreenArea;
        var home = content.FindDescendant("Home button")!.Rect.ScreenArea;
        // The counter's badge hangs out past its left end, towards the tab.
        var counter = content.FindDescendant("Silver")!;
        foreach (var silver in (Rect[])[counter.Rect.ScreenArea, counter.FindChild("Badge")!.Rect.ScreenArea])
            Assert.False(
                bubble.Grown(4).Overlaps(silver),
                $"at {width}x{height} the count at {bubble} touches the silver counter at {silver}");
        // Room found by pushing the wallet along would push the home button into the header's margin.
        var back = content.FindDescendant("Back button")!.Rect.ScreenArea;
        Assert.True(
            width - home.Max.X > back.X - 0.5f,
            $"at {width}x{height} the home button at {home} stands nearer its edge than the back button at {back}");
    }

    private (SceneObject Content, NotificationBubble Count) Shown<TView>(int width, int height,
        Func<TView, SceneObject> build, Func<TView, NotificationBubble> count) where TView : ViewBase, new()
    {
        var view = ScreenAt(width, height, build, enabled: false);
        return (view.content!, count(view));
    }
}
