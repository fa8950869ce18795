/*
 * Puts twelve reward cards on the battle pass track, scrolls to each end and checks that the ready
 * marker of the outermost card fits the visible width, both idle and hovered.
 */
using Kestrune.Content.Rewards;
using Kestrune.FeatureBattlepass.View;

namespace Kestrune.Client.Tests;

public sealed class BattlepassTrackTests : FightTest
{
    [Theory]
    [MemberData(nameof(ScreenShapes))]
    public void A_prize_ready_to_claim_at_either_end_shows_its_whole_rim_at_rest_and_under_the_pointer(
        int width, int height)
    {
        var rewards = ScreenAt<BattlepassRewardsView>(width, height, BattlepassScreen.Rewards, enabled: false);
        var timeline = rewards.timeline;
        // Enough tiers to run past the screen's edge at every shape of screen.
        var cards = Enumerable.Range(0, 12)
            .Select(_ => timeline._freeCardPrefab.Instantiate(timeline._freeTrack.SceneObject)
                .Require<BattlepassRewardController>())
            .ToList();
        // The marks are switched on before the step, so that they are laid out by the time their
        // areas are read.
        foreach (var card in cards)
            card._readyMark.ActiveSelf = true;
        Step();

        // The scroll's own area is what the well lets be seen; the gold rim reaches past the card's edge.
        var seen = timeline._scroll.Rect.ScreenArea;
        foreach (var (card, fraction) in new[] { (cards[0], 0f), (cards[^1], 1f) })
        {
            timeline._scroll.Fraction = fraction;
            Step();
            RimIsSeen(card, "at rest");

            card._interaction.OnPointerEnter(new Pointer(0));
            Step(30);
            RimIsSeen(card, "under the pointer");
            // Leaving the card and waiting 30 steps lets the hover effect end before the next card
            // is measured.
            card._interaction.OnPointerExit(new Pointer(0));
            Step(30);
        }

        void RimIsSeen(BattlepassRewardController card, string how)
        {
            foreach (var piece in card._readyMark.Children)
            {
                var area = piece.Rect.ScreenArea;
                // Just the left and right edges are compared, with half a pixel of tolerance.
                Assert.True(
                    area.X >= seen.X - 0.5f && area.Max.X <= seen.Max.X + 0.5f,
                    $"at {width}x{height} {how}, the ready card's {piece.Name} at {area} is cut by the track at {seen}");
            }
        }
    }
}
