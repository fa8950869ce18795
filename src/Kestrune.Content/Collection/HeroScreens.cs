/*
 * Builds the screen on which a hero is picked and the one that shows a hero's strengths, upgrades
 * and purchase. Selection hands its view an empty carousel and Card as the recipe for what goes
 * into it. Details builds everything at once and binds the changing parts into the view, among
 * them a row for each upgradable stat and buttons that take turns in the same space. In both, a
 * HeroPortraitView holds the hero's name and rarity, and on a card the picture too.
 */
using Kestrune.Content.Popups;
using Kestrune.Content.Tutorials;
using Kestrune.FeatureHeroes.View;

namespace Kestrune.Content.Collection;

internal static class HeroScreens
{
    private const float PanelWidth = 860;
    private const float ActionWidth = 400;

    /// <summary>In the order of <see cref="HeroUpgradableStat"/>.</summary>
    private static readonly (MaterialIconKind, Color)[] StatBadges =
    [
        (MaterialIconKind.Heart, Theme.Danger),
        (MaterialIconKind.Sword, Theme.Orange),
        (MaterialIconKind.ArrowExpandHorizontal, Theme.Secondary),
        (MaterialIconKind.Speedometer, Theme.Teal),
        (MaterialIconKind.Target, Theme.Violet),
    ];

    public static SceneObject Selection(HeroSelectionView view)
    {
        var carousel = Ui.Row(22).Named("Carousel").Moved(0, 16);
        view._carousel = new(carousel, new("Hero card", Card));
        return Ui.View(
            view, UiOrder.Screen,
            Ui.Backdrop(),
            Ui.Body(
                carousel,
                Ui.Text("Pick a hero to see their strengths, upgrade them or take them into battle.")
                    .Tinted(Theme.Muted).Anchor(Corner.Bottom)));
    }

    public static SceneObject Details(HeroDetailsView view)
    {
        // Only the name and rarity are bound to it here, with no illustration, as the screen has a
        // turntable instead of a picture. That is why it sits on the panel.
        var portrait = view._portrait = new HeroPortraitView();
        var tooDear = PopupContent.InsufficientCurrency(out var popup);
        view._upgradeSound = Sounds.LevelUp;
        // Has to exist before the panel is built: the query below is lazy, and each row writes
        // itself in here when the column reads it. A stat's position in UpgradableStats is its
        // index here and in StatBadges, so a sixth stat would run past the end of both.
        view._statRows = new StatRowView[StatBadges.Length];

        var stats = PlayerHeroes.UpgradableStats.Select((stat, index) =>
            Upgrades.StatRow(out view._statRows[index], StatBadges[index]).Explained(Explanation(stat)));
        var selected = Ui.Row(
            10, Ui.Icon(MaterialIconKind.CheckBold, Theme.Confirm), Ui.Title("SELECTED", 36).Tinted(Theme.Confirm));
        // These do not all fit at once. The panel has room for one of the first three beside one
        // of the last three, so each is bound on its own for the view to switch.
        var actions = Ui.Row(
            Theme.Gap,
            Action(selected.On(Theme.Well)).Bind(out view._selectedVisual),
            Action(Ui.Button("SELECT", Theme.Confirm, MaterialIconKind.CheckBold)).Bind(out view.selectButton),
            Action(Ui.Button("HERO PATH", Theme.Secondary, MaterialIconKind.MapMarkerPath))
                .Bind(out view.heroPathButton),
            Upgrades.Purchase("UPGRADE", GeneralUIIconType.silver, popup, ActionWidth, out view.upgradeButton),
            Upgrades.Purchase("UNLOCK", GeneralUIIconType.gems, popup, ActionWidth, out view.buyButton),
            Upgrades.Status(ActionWidth, out view._statusLabel));
        view.upgradeButton.button.Hooked(MenuHooks.HeroUpgrade);
        var panel = Ui.Column(
            18,
            Ui.Row(Theme.Gap, Ui.Title("", 64).Bind(out portrait._name), Ui.Spacer(), HeroPictures.RarityTag(portrait))
                .Height(76),
            Ui.Paragraph("", size: 28).Aligned(Corner.Left).Tinted(Theme.Muted).Bind(out view._description),
            Ui.Column(8, stats).Filled(),
            Upgrades.PointsBar(out view._progress),
            actions.Aligned(Corner.Top).Height(Upgrades.ButtonHeight + Upgrades.NoteHeight));
        var tip = Ui.Row(
            14, Ui.Badge(MaterialIconKind.LightbulbOn, Theme.Primary).Size(60), Ui.Text("", 28).Bind(out view._tip));

        // The turntable comes first, so that the tip and the panel lie over it, and there is no
        // backdrop as there is on the selection screen.
        return Ui.View(
            view, UiOrder.Screen,
            Ui.Layer("Turntable").With(new HitArea(), view._turntable = new HeroTurntable()),
            Ui.Body(
                Beside(
                    tip.Padded(new Insets(16, 28, 14, 14)).On(Theme.Panel).Anchor(Corner.BottomLeft),
                    panel.Filled().Padded(new Insets(40, 40, 28, 16)).Width(PanelWidth).On(Theme.Panel)
                        .Anchor(Corner.Right).With(portrait))),
            tooDear);

        // The width left beside a purchase button: 860 - 80 - 400 = 380, less the gap. The 80 is
        // the panel's padding, 40 on either side, and has to change with it.
        static SceneObject Action(SceneObject element) =>
            element.Size(PanelWidth - 80 - Theme.Gap - ActionWidth, Upgrades.ButtonHeight);
    }

    // The hero stands as far left of the middle as the screen is tall, whatever its width, so on a screen wider than
    // the design the tip and the panel keep to a design's width in the middle rather than running to its edges.
    private static SceneObject Beside(params IEnumerable<SceneObject> children)
    {
        var row = Ui.Element("Beside hero", children).Dock(Corner.Left, UiCanvas.DesignSize.X - 2 * Theme.Gutter);
        // Replaces the anchors that Dock has set, so it must come after it. Both x anchors at 0.5
        // keep the width fixed and centred, while y from 0 to 1 still follows the parent's height.
        row.Rect.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        row.Rect.Pivot = new Vector2(0.5f, 0.5f);
        row.Rect.AnchoredPosition = Vector2.Zero;
        return row;
    }

    /// <summary>
    /// A stat without a text of its own gets a tip with the title alone.
    /// </summary>
    private static SceneObject Explanation(HeroUpgradableStat stat) =>
        Ui.ToolTip("WHAT IT DOES", SharedAssets.StatToolTips.GetToolTipText(stat, out var text) ? text : "");

    private static SceneObject Card()
    {
        var card = new HeroCardView { _portrait = new HeroPortraitView() };
        var selected = Ui.Layer(
            "Selected", Upgrades.Frame(Theme.Primary), Ui.Banner("SELECTED", Theme.Primary).Size(210, 64).Anchor(
                Corner.Top, -38));
        // Down the card, the picture ends at 12 + 460 = 472, with the lock plate from 404 over its
        // lower part. The name takes 486 to 538 and the rarity starts at 544.
        return Ui.CardButton(
            Theme.Raised,
            Ui.Element("Top", HeroPictures.Picture(card._portrait, 430)).Dock(Corner.Top, 460, margin: 12),
            Upgrades.LockPlate(Theme.SmallText, out card._sourceLabel).Anchor(Corner.Top, 404)
                .Bind(out card._lockedVisual),
            Ui.Title("", 38).Size(260, 52).Anchor(Corner.Top, 486).Bind(out card._portrait._name),
            HeroPictures.RarityTag(card._portrait).Anchor(Corner.Top, 544),
            HeroProgressBar.Build().Width(244).Anchor(Corner.Bottom, 26).Moved(-6, 0).Bind(out card._progress),
            selected.Bind(out card._selectedVisual),
            Ui.Dot().Bind(out card._upgradeDot))
            .Size(286, 710).Bind(out card._cardPressedButton).With(card, card._portrait);
    }
}
