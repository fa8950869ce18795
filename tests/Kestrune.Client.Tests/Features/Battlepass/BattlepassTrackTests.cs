using Kestrune.Content.Rewards;
using Kestrune.FeatureBattlepass.View;

namespace Kestrune.Client.Tests;

public sealed class BattlepassTrackTests : FightTest
{
    [Theory]
    [MemberData(nameof(ScreenShapes))]
    public void The_first_prize_ready_to_claim_shows_its_whole_rim(int width, int height)
    {
        var rewards = ScreenAt<BattlepassRewardsView>(width, height, BattlepassScreen.Rewards, enabled: false);
        var timeline = rewards.timeline;
        var first = timeline._freeCardPrefab.Instantiate(timeline._freeTrack.SceneObject)
            .Require<BattlepassRewardController>();
        first._readyMark.ActiveSelf = true;
        Step();

        // The scroll's own area is what the well lets be seen; the gold rim reaches past the card's edge.
        var seen = timeline._scroll.Rect.ScreenArea;
        foreach (var piece in first._readyMark.Children)
        {
            var area = piece.Rect.ScreenArea;
            Assert.True(
                area.X >= seen.X - 0.5f,
                $"at {width}x{height} the ready card's {piece.Name} at {area} is cut by the track's edge at {seen}");
        }
    }
}
