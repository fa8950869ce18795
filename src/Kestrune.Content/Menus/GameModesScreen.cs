/*
 * Builds the screen on which a player picks a game mode. Build makes one entry per selectable
 * mode, turns each into a card, and adds controllers that adapt the gaps and the hint to the shape
 * of the screen. Card fills the fields of its GameModeCardView while it puts the picture, lock,
 * ribbons and button together. Help adds the button whose tip tells how to win, and the tip is
 * centred on the card only once the card exists.
 */
using Kestrune.FeatureGameModesScreen;

namespace Kestrune.Content.Menus;

internal static class GameModesScreen
{
    private const string Hint = "Level up and claim your rewards to unlock more modes.";

    /// <summary>
    /// Width to height. The hints are chosen between Narrow and Usual, and the gaps between the
    /// cards between Usual and Wide.
    /// </summary>
    private static readonly AspectRatio Narrow = new(4, 3);
    private static readonly AspectRatio Usual = new(16, 9);
    private static readonly AspectRatio Wide = new(21, 9);

    public static SceneObject Build(GameModesScreenView view)
    {
        // Must come before the row of cards, which is built from these entries. They keep the
        // order of Selectable, and each gets a card view of its own.
        view._gameModeEntries = Array.ConvertAll(GameModeArt.Selectable, mode => new GameModeEntry(new(), mode));
        // Low enough that a help tip fits between the ribbons over the cards and the header, where it hides no lock,
        // no ribbon and no picture; short enough that the selected card's outline keeps clear of the hint under them.
        var cards = Ui.Row(0, view._gameModeEntries.Select(entry => Card(entry.view, entry.gameModeAsset)))
            .Moved(0, -40);
        // The row is built with no gap, and this controller is given the gaps to set: 40 for 16:9
        // and 90 for 21:9.
        var spacing = new UIRescalingController
        {
            marginByLayoutGroups = [new(cards.Require<StackLayout>(), new(Usual, default, 40), new(Wide, default, 90))],
        };
        // The two lists go together by position: the large text on a panel belongs to 4:3, the
        // plain line to 16:9. Add to both or to neither.
        var hints = new UIAspectRatioSelectionController
        {
            aspectRatios = [Narrow, Usual],
            panels =
            [
                Ui.Row(24, Ui.Badge(MaterialIconKind.LockOpenVariant, Theme.Confirm), Ui.Text(Hint, 40))
                    .Padded(new Insets(40, 20)).On(Theme.Panel).Anchor(Corner.Bottom, 40).Inactive(),
                Ui.Text(Hint).Tinted(Theme.Muted).Anchor(Corner.Bottom).Inactive(),
            ],
        };

        // The hint's layer holds the very panels that the controller switches. It is inactive too,
        // so a hint shows only when the view activates the layer and the controller one of its
        // panels.
        return Ui.View(
            view, UiOrder.Screen,
            Ui.Backdrop(),
            Ui.Body(cards, Ui.Layer("Unlock hint", hints.panels).Inactive().Bind(out view._unlockHint))
                .With(spacing, hints, new LayoutGroupFixController { _contentArea = [cards.Rect] }),
            MenuContent.Header("", out view._headerView, MenuContent.Wallet()));
    }

    /// <summary>
    /// The sounds differ for a locked and an unlocked card, so the card view holds both, and the
    /// button's own sound is turned off below with Sounding(null).
    /// </summary>
    private static SceneObject Card(GameModeCardView card, GameModeUIAsset mode)
    {
        (card._unlockedTapSound, card._lockedTapSound) = (Sounds.Confirm, Sounds.Denied);
        // The rays, 620 wide, are larger than the card's 410, and the mask cuts them to the
        // picture's rounded shape.
        var picture = Ui.Layer(
            "Picture",
            Ui.Image(Theme.Tile(mode.color) with { Lip = 0 }).Stretch(),
            Ui.Layer("Light", Ui.Rays(Color.White.WithAlpha(0.55f)).Size(620)).Stretch(4).Masked(14),
            Ui.Image(mode.mainImage).Size(240));
        // Comes after the picture in the same element and fills it, so while active it hides the
        // picture.
        var locked = Ui.Layer(
            "Locked",
            Ui.Image(Theme.Tile(Theme.Disabled.Darker(0.3f)) with { Lip = 0 }).Stretch(),
            Ui.Icon(MaterialIconKind.Lock, Theme.Muted).Size(170).Moved(0, 50),
            Ui.Text(GameModeCardView.UnlockCaption, 28).Moved(0, -66).Bind(out card._levelCaption),
            Ui.Row(12, Ui.Title("LEVEL", 48), Ui.Title("", 48).Tinted(Theme.Primary).Bind(out card._levelText))
                .Moved(0, -116));
        // Made ahead of the layers because they are needed twice: as parts of the card, and in
        // Help as the things its tip must not cover.
        var (chosen, fresh) = (Ribbon("SELECTED", Theme.Primary), Ribbon("NEW!", Theme.Danger));
        // Stretching by -9 puts the outline 9 outside the card on each side, as much as its rim is
        // wide, so the rim frames the card without covering its edge.
        var selected = Ui.Layer(
            "Selected",
            Ui.Image(new PanelSprite(Color.Clear, 26) { Rim = Theme.Primary, RimWidth = 9 }).Stretch(-9),
            chosen);

        var help = Help(mode, locked, chosen, fresh);
        // Offsets count from the card's top: the name starts at 404 and is 60 tall, so it ends at
        // 464, 16 above the description.
        var button = Ui.CardButton(
            Theme.Raised,
            Ui.Element("Top", picture.Bind(out card._gameModeIconContainer), locked.Bind(out card._lockedVisual))
                .Dock(Corner.Top, 370, margin: 16),
            Ui.Title(mode.displayName, 38).Size(350, 60).Anchor(Corner.Top, 404),
            Ui.Paragraph(mode.description, 350, 28).Tinted(Theme.Muted).Anchor(Corner.Top, 480),
            Ui.Tag("", Theme.Secondary, Theme.BodyText).Anchor(Corner.Bottom, 28).Bind(out card._playerCountLabel),
            selected.Bind(out card._selectedVisual),
            fresh.Bind(out card._newVisual))
            .Named($"{mode.codeName} card").Size(410, 660).Sounding(null).Does(card.Call_Select)
            .Containing(help.Anchor(Corner.TopRight, 28)).With(card);
        // Can be set only now, as the tip is built before the button that it is centred on. The
        // search has to include inactive objects, or a tip that is still closed would not be
        // found.
        help.GetInChildren<BesideParent>(includeInactive: true)!.centredOn = button;
        return button;
    }

    private static SceneObject Ribbon(string text, Color color) =>
        Ui.Banner(text, color).Size(240, 68).Anchor(Corner.Top, -2);

    /// <param name="keptInSight">
    /// What its tip leaves in sight: it opens above the card, over a ribbon where there is room, centred on the card.
    /// </param>
    private static SceneObject Help(GameModeUIAsset mode, params SceneObject[] keptInSight)
    {
        // Two badges fill the same button, one for the closed tip and one for the open. Only the
        // closed one starts active.
        var help = new TooltipButton();
        var tip = Ui.ToolTip("HOW TO WIN", mode.winCondition);
        tip.Require<BesideParent>().keptInSight = keptInSight;
        return Ui.Pressable(
            help, null,
            Ui.Badge(MaterialIconKind.Help, Theme.Surface).Stretch().Bind(out help._tooltipButtonDefault),
            Ui.Badge(MaterialIconKind.Help, Theme.Primary).Stretch().Inactive().Bind(out help._tooltipButtonOpened))
            .Named($"{mode.codeName} help").Size(60)
            .Containing(tip.Bind(out help._tooltip));
    }
}
