using Kestrune.Content.Kit;
using Kestrune.Content.Rewards;
using Kestrune.FeatureBattlepass.View;

namespace Kestrune.Client.Tests;

public sealed class BattlepassFrameTests : FightTest
{
    [Theory]
    [MemberData(nameof(ScreenShapesAndWindows))]
    public void The_count_of_prizes_to_claim_stays_clear_of_the_missions_tab(int width, int height)
    {
        var pass = ScreenAt<BattlepassView>(width, height, BattlepassScreen.Frame, enabled: false);
        pass._claimableBubble.SetNumber(46);
        pass._premiumMark.ActiveSelf = false;
        Step();

        var bubble = pass._claimableBubble._badge.Rect.ScreenArea;
        var missions = pass._missionsTab.SceneObject.Rect.ScreenArea;
        // A gap that can be seen: at least a few pixels on this screen, not a shared edge.
        Assert.False(
            bubble.Grown(4).Overlaps(missions),
            $"at {width}x{height} the count at {bubble} touches the missions tab at {missions}");

        // The room between the tabs is taken from the strip, which must still end inside the page's margin.
        var premium = pass._buyPremium.SceneObject.Rect.ScreenArea;
        var back = pass._header._backButton.SceneObject.Rect.ScreenArea;
        Assert.True(
            width - premium.Max.X > back.X - 0.5f,
            $"at {width}x{height} the premium button at {premium} is nearer its edge than the back button at {back}");
    }
}
