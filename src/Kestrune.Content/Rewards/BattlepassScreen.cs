/*
 * Lays out the battle pass with the Ui builders and connects the result to view objects that the
 * caller passes in. Frame makes the strip of tabs, meter and purchase buttons, while Page places a
 * content object below that strip and serves both the prize timeline built here and the mission
 * lists. Widgets reach the views through Bind and out arguments, so a view's fields are usable
 * only after its builder has run. Texts that depend on the player's state start empty and are left
 * for those views to fill.
 */
using Kestrune.Content.Menus;
using Kestrune.Content.Tutorials;
using Kestrune.FeatureBattlepass.View;

namespace Kestrune.Content.Rewards;

/// <summary>The battle pass's frame, its page of prizes and its purchases.</summary>
internal static class BattlepassScreen
{
    /// <summary>
    /// Frame docks its strip at this height and Page starts its content 16 units lower, at 116, so
    /// a change here moves both together.
    /// </summary>
    private const float StripHeight = 100;
    /// <summary>
    /// Has to hold two rows of cards, the row of stops and the gaps between them: 262 + 76 + 262 +
    /// 2 * 26 = 678, before the insets of the well and the scroll.
    /// </summary>
    private const float PageHeight = 740;
    private const float CardWidth = 240;
    private const float CardHeight = 262;
    /// <summary>
    /// Used between cards, between tracks and between the track names, which is what keeps the
    /// names level with their rows.
    /// </summary>
    private const float CardGap = 26;

    /// <summary>How far a ready card's gold rim and its swell under the pointer reach past its edge.</summary>
    private const float CardReach = 12;

    private static readonly Color Premium = Color.Hex(0xB8741A);

    public static SceneObject Frame(BattlepassView view)
    {
        var tabs = Ui.Tabs(
            Ui.Tab("REWARDS", MaterialIconKind.Gift).Bind(out view._rewardsTab)
                .Containing(Ui.Bubble().Bind(out view._claimableBubble)),
            Ui.Tab("MISSIONS", MaterialIconKind.ScriptText).Bind(out view._missionsTab));
        // Given the same width of 400 as the GO PREMIUM button, so the strip needs equal room for
        // either of them.
        var owned = Ui.Row(
            12, Ui.Badge(MaterialIconKind.Crown, Theme.Primary).Size(76),
            Ui.Title("PREMIUM", Theme.HeadingText).Tinted(Theme.Primary));
        var strip = Ui.Row(
            Theme.Gap,
            tabs, Ui.Spacer(), Meter(480).Bind(out view._meter),
            Ui.Button("SKIP", Theme.Secondary, MaterialIconKind.FastForward).Size(210, 88).Bind(out view._skipTier),
            Ui.Spacer(),
            Ui.Button("GO PREMIUM", Theme.Primary, MaterialIconKind.Crown).Size(400, 96).Bind(out view._buyPremium),
            owned.Width(400).Bind(out view._premiumMark));
        var header = MenuContent.Header("", out view._header, MenuContent.Wallet());
        // Has to follow the call above, whose out argument is what fills view._header.
        view._header._backButton.Hooked(MenuHooks.PassBack);
        return Ui.View(
            view, UiOrder.Screen,
            Ui.Backdrop(),
            Ui.Body(strip.Dock(Corner.Top, StripHeight).Moved(0, 12)),
            header);
    }

    /// <summary>A view in the middle of the room under the frame's tabs.</summary>
    public static SceneObject Page(ViewBase view, SceneObject content) => Ui.View(
        view, UiOrder.Page, Ui.Body(
            Ui.Column(0, content.Size(PageHeight)).Filled().Stretch(0, 0, StripHeight + 16, 0)));

    /// <summary>
    /// Makes its own BattlepassMeterView and attaches it, so a caller only binds the finished
    /// object. The bar starts at 76 while the tier disc is 96 wide, which tucks 20 units of the bar
    /// under the disc; the points label is inset by the same 20 to stay clear of it.
    /// </summary>
    public static SceneObject Meter(float width)
    {
        var meter = new BattlepassMeterView();
        return Ui.Element(
            "Pass meter",
            Ui.Bar(Theme.Primary, out meter._fill).Stretch(76, 0, 22, 22).Containing(
                Ui.Title("", 30).Stretch(20, 50, 0, 0).Bind(out meter._pointsLabel),
                Ui.Badge(MaterialIconKind.Star, Theme.Teal).Size(64).Anchor(Corner.Right, -10)),
            Ui.Image(Theme.Disc(Theme.Secondary)).Size(96).Anchor(Corner.Left).Containing(
                Ui.Title("", 48).Stretch(10).Bind(out meter._tierLabel)))
            .Size(width, 96).With(meter);
    }

    public static SceneObject Rewards(BattlepassRewardsView view)
    {
        // The prefabs hold factories instead of finished objects, so each call yields a new card
        // or stop. The controller is stored in the view and also attached to the panel at the end;
        // both must be the same instance, since the widgets below are bound to its fields.
        var timeline = view.timeline = new BattlepassTimelineController
        {
            _freeCardPrefab = new("Free prize", () => Card(Theme.Raised)),
            _premiumCardPrefab = new("Premium prize", () => Card(Premium)),
            _stopPrefab = new("Tier", () => PrizeTrack.Stop(CardWidth, CardWidth + CardGap)),
        };
        var bonusNote = Ui.Paragraph("", CardWidth, 28).Tinted(Theme.Muted).Bind(out timeline._bonusNote);
        // The side padding leaves room for the rim and swell of the first and last card, which the
        // scroll would otherwise cut off.
        var tracks = Ui.Column(
                CardGap,
                Ui.Row(CardGap).Bind(out timeline._freeTrack),
                Ui.Row(CardGap).Bind(out timeline._stopsRow),
                Ui.Row(CardGap, bonusNote).Bind(out timeline._premiumTrack))
            .Padded(new Insets(CardReach, 0));
        // Repeats the heights of the tracks, 262, 76 and 262 with the same gap, so that each name
        // stands beside its row. The names stay outside the scroll and keep their place while the
        // cards move.
        var names = Ui.Column(
            CardGap,
            TrackName("FREE", MaterialIconKind.Gift, Theme.Secondary),
            Ui.Title("TIER", Theme.BodyText).Tinted(Theme.Muted).Size(180, 76),
            TrackName("PREMIUM", MaterialIconKind.Crown, Theme.Primary));
        // The names start at 20 and are 200 wide, ending at 220; the well begins at 236, which
        // leaves 16 between them.
        var panel = Ui.Panel(
            names.Anchor(Corner.Left, 20),
            // The cards pass in and out of sight a card's gap inside the well, on both sides alike.
            Ui.Well(
                Ui.Scroll(Axis.Horizontal, tracks.Aligned(Corner.Left)).Stretch(new Insets(CardGap, 2))
                    .Bind(out timeline._scroll))
                .Stretch(236, 12, 12, 12));
        return Page(view, panel.With(timeline));
    }

    public static SceneObject Purchase(BattlepassPurchasePopupView view) => Ui.View(
        view, UiOrder.Dialog,
        Ui.Dimmer(),
        Ui.Window(
            "", 900,
            Ui.Paragraph("", 760, 36).Bind(out view._description),
            Ui.Row(
                16,
                Ui.Image(SharedAssets.Icon(GeneralUIIconType.gems)).Size(110),
                Ui.Title("", Theme.HugeText).Bind(out view._price)),
            Ui.Text("").Tinted(Theme.Danger.Lighter(0.3f)).Bind(out view._shortfall),
            Ui.Button("BUY", Theme.Primary).Size(400, 110).Bind(out view._buy))
            .Bind(out view._title).Closable(out view._close));

    /// <summary>
    /// The controller is passed as the card view, so PrizeTrack.Card fills its fields and attaches
    /// it to the card.
    /// </summary>
    private static SceneObject Card(Color color) =>
        PrizeTrack.Card(new BattlepassRewardController(), color).Size(CardWidth, CardHeight);

    private static SceneObject TrackName(string name, MaterialIconKind icon, Color color) =>
        Ui.Column(12, Ui.Badge(icon, color).Size(120), Ui.Title(name, 36).Tinted(color.Lighter(0.3f)))
            .Size(200, CardHeight);
}
