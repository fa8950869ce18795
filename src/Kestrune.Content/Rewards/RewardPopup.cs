/*
 * Builds two popups: the one that reveals claimed rewards from a chest, and the small panel that
 * reports gained experience. In the first, the view's onRevealed event drives a ShowChest
 * component, which holds one animator for the rays and one for the burst around the chest; both
 * graphs switch on the name "Show". Reward cards come from a prefab, and Narrowing shrinks them as
 * their number grows. The experience panel has a higher order and so lies above the reward popup.
 */
using Kestrune.Content.Tutorials;
using Kestrune.FeatureRewards.View;

namespace Kestrune.Content.Rewards;

internal static class RewardPopup
{
    /// <summary>
    /// The most columns Narrowing prepares for. With a full row of 5 it makes 12 entries, from 5 to
    /// 16 columns, for 10 to 32 cards in two rows.
    /// </summary>
    private const int LongestRow = 16;

    /// <summary>
    /// The full size of a card. Narrowing changes only the width: n cards plus their gaps must fill
    /// what a full row fills, so each gets (310 + gap) * fullRow / n - gap.
    /// </summary>
    private static readonly Vector2 Card = new(310, 340);

    /// <summary>The light of the popup, which flares up as the lid comes off.</summary>
    private static readonly AnimationGraph Light = new AnimationGraph()
        .State(new AnimationClip("Dim", 0.3f).Fade(0.45f).Scale(0.8f))
        .State(new AnimationClip("Bright", 0.3f).Eased(Ease.Out).Fade(0.45f, 1).Scale(0.8f, 1.1f))
        .Toggle("Dim", "Bright", "Show");

    /// <summary>A ring of light that bursts out of the chest once as it opens.</summary>
    private static readonly AnimationGraph Burst = new AnimationGraph()
        .State(new AnimationClip("Closed").On("Burst").Fade(0))
        .State(new AnimationClip("Opened", 0.45f).Eased(Ease.Out).On("Burst").Fade(1, 0).Scale(0.4f, 1.5f))
        .Toggle("Closed", "Opened", "Show");

    public static SceneObject Build(RewardNotifierView view)
    {
        (view._shakeSound, view._revealSound, view._countingSounds) = (Sounds.Coins, Sounds.Reward, Sounds.Counting);
        // The RewardView can be discarded here, since Face also attaches it to the object it
        // returns.
        view._cardPrefab = new("Reward card", () => Ui.Card(Theme.Raised, RewardTiles.Face(out _, 52)));
        var collect = Ui.Button("COLLECT", Theme.Primary, MaterialIconKind.CheckBold).Size(440, 116).AnswersKeys()
            .AnswersEscape();
        // The handler is subscribed before the animators exist, as they are assigned while the
        // tree below is built. The event must therefore not be raised until Build has returned.
        var reveal = new ShowChest();
        view.onRevealed += reveal.ControlCall_ToggleAnimators;
        // The picture starts as null and is reached through view._chest. The name "Burst" has to
        // match the one in the Burst clips, which find the ring by it.
        var chest = Ui.Image(null, "Chest").Size(460).Bind(out view._chest).Containing(
            Ui.Image(Theme.Ring(Color.White, 18), "Burst").Stretch(-60).Grouped(0));
        return Ui.View(
            view, UiOrder.Dialog + 20,
            Ui.Dimmer().Tinted(Theme.Ink.WithAlpha(0.92f)),
            Ui.Layer(
                UiMotion.Window,
                Ui.Rays(Theme.Primary).Size(1400).Bind(out view._rays).Grouped()
                    .With(reveal._canvasAnimator = new Animator(Light)),
                chest.With(reveal._chestAnimator = new Animator(Burst), reveal),
                Ui.Grid(Card, 1).With(Narrowing(view._cardsToARow)).Bind(out view._cards)
                    .Hooked(MenuHooks.Prize, shouldSkipFrame: true),
                Ui.Banner("YOU GOT", Theme.Violet).Size(640, 116).Moved(0, 436),
                collect.Moved(0, -436).Entering().Bind(out view._collect)));
    }

    public static SceneObject Experience(XpGainNotificationView view)
    {
        view._levelUpSound = Sounds.LevelUp;
        // The level disc spans 14 to 94, so the label and the bar start at 106, leaving 12
        // between.
        var panel = Ui.Panel(
            Ui.Image(Theme.Disc(Theme.Secondary)).Size(80).Anchor(Corner.Left, 14)
                .Containing(Ui.Title("", 40).Stretch(10).Bind(out view._levelLabel)),
            Ui.Title("", 32).Tinted(Theme.Primary).Stretch(106, 18, 10, 54).Bind(out view._gainLabel),
            Ui.Bar(Theme.Teal, out view._fill).Stretch(106, 18, 62, 20));
        // As narrow as the room that a header leaves its title, for the view puts it there.
        return Ui.View(
            view, UiOrder.Dialog + 30,
            panel.Size(320, 112).Anchor(Corner.Top, Theme.HeaderHeight + 14).Bind(out view._panel));
    }

    /// <summary>Keeps two rows of any length as wide as two full ones.</summary>
    private static CellSizeByItemsInGrid Narrowing(int fullRow) => new()
    {
        cellSizes =
        [
            .. Enumerable.Range(fullRow, LongestRow - fullRow + 1).Select(columns =>
                new CellSizeByItemsInGrid.CellSizeByCount(
                    2 * columns, Card with { X = (Card.X + Theme.Gap) * fullRow / columns - Theme.Gap })),
        ],
    };
}
