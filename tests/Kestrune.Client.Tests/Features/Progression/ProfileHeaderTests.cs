/*
 * Checks the layout of the header on the profile screens, at several screen sizes, by comparing
 * the screen areas of its parts. Shown builds a page and returns its content with the bubble that
 * counts unclaimed rewards. The tests then set numbers or texts and step a frame before they
 * measure, since the areas have to reflect the new contents. One test keeps the bubble off the
 * silver counter, and the other fills the wallet with long amounts.
 */
using Kestrune.Content.Collection;
using Kestrune.FeatureProgression.View;

namespace Kestrune.Client.Tests;

public sealed class ProfileHeaderTests : FightTest
{
    /// <summary>
    /// Width, height, and whether the overview page is shown instead of the level rewards page.
    /// Both pages have the bubble but are different view types, so the test picks the type by this
    /// flag.
    /// </summary>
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
        // Two digits make the bubble show a real count. The step after it lets the layout settle
        // before any area is read.
        count.SetNumber(46);
        Step();

        var bubble = count._badge.Rect.ScreenArea;
        var home = content.FindDescendant("Home button")!.Rect.ScreenArea;
        // The counter's badge hangs out past its left end, towards the tab.
        var counter = content.FindDescendant("Silver")!;
        // The badge is measured by itself because the area of its parent does not include the part
        // that hangs out. Growing the bubble by 4 demands a gap, not merely that the two don't
        // overlap.
        foreach (var silver in (Rect[])[counter.Rect.ScreenArea, counter.FindChild("Badge")!.Rect.ScreenArea])
            Assert.False(
                bubble.Grown(4).Overlaps(silver),
                $"at {width}x{height} the count at {bubble} touches the silver counter at {silver}");
        // Room found by pushing the wallet along would push the home button into the header's margin.
        var back = content.FindDescendant("Back button")!.Rect.ScreenArea;
        // The gap right of the home button must be at least the gap left of the back button, less
        // half a unit for rounding. With the back button at 20 on a width of 1024, the home button
        // must end before 1004.5.
        Assert.True(
            width - home.Max.X > back.X - 0.5f,
            $"at {width}x{height} the home button at {home} stands nearer its edge than the back button at {back}");
    }

    // Eight figures of silver and six of gems show whole at their size, on pills that have widened for them, clear of
    // each other, with the home button still where it belongs.
    [Theory]
    [MemberData(nameof(ScreenShapes))]
    public void A_wallet_of_millions_shows_every_figure_at_its_size(int width, int height)
    {
        var (content, _) = Shown<PlayerProfileOverviewView>(
            width, height, ProfileScreens.Overview, view => view._unclaimedBubble);
        // Listed from left to right, which the loop below relies on when it compares each pill
        // with the one before.
        var counters = ((string, string)[])[("Silver", "12345678"), ("Gems", "123456"), ("Jewels", "0000")];
        // The figures are written straight into the labels, so the player data needs no such
        // amounts.
        foreach (var (currency, figures) in counters)
            content.FindDescendant(currency)!.FindDescendant("Text")!.Require<Label>().Text = figures;
        Step();

        // Starts below any position, so the first pill has no neighbour to clear.
        var right = float.NegativeInfinity;
        foreach (var (currency, _) in counters)
        {
            var counter = content.FindDescendant(currency)!;
            var amount = counter.FindDescendant("Text")!.Require<Label>();
            var (pill, text) = (counter.Rect.ScreenArea, amount.Rect.ScreenArea);
            // The width the label asks for must match the width of its text as laid out. Text
            // shrunk to fit the pill would differ by more than the half unit allowed.
            Assert.Equal(amount.Measure(Axis.Horizontal), amount.TextSize.X, 0.5f);
            Assert.True(
                text.X >= pill.X && text.Max.X <= pill.Max.X,
                $"at {width}x{height} the {currency} at {text} runs past its pill at {pill}");
            Assert.True(pill.X > right, $"at {width}x{height} the {currency} at {pill} runs into the one before");
            right = pill.Max.X;
        }

        var (home, back) = (content.FindDescendant("Home button")!.Rect.ScreenArea,
            content.FindDescendant("Back button")!.Rect.ScreenArea);
        // Widened pills need room, and this makes sure it was not taken from the margin of the
        // home button.
        Assert.True(
            width - home.Max.X > back.X - 0.5f,
            $"at {width}x{height} the home button at {home} stands nearer its edge than the back button at {back}");
    }

    /// <summary>
    /// Builds the screen at the given size with its view not enabled. The bubble is fetched through
    /// a function because the two view types share only ViewBase here, and it can be read only once
    /// the view exists.
    /// </summary>
    private (SceneObject Content, NotificationBubble Count) Shown<TView>(int width, int height,
        Func<TView, SceneObject> build, Func<TView, NotificationBubble> count) where TView : ViewBase, new()
    {
        var view = ScreenAt(width, height, build, enabled: false);
        return (view.content!, count(view));
    }
}
