/*
 * Builds the screen on which abilities are put into slots and the one that shows and upgrades a
 * single ability. Each public method is handed a view, makes its elements and binds into the
 * view's fields the parts that are filled in later, so names and pictures start out blank. Card is
 * a recipe that the selection view's carousel gets, while Slot runs at once for each key. An
 * AbilityFaceView holds the parts that show one ability, and each card, slot and details page
 * makes its own.
 */
using Kestrune.Content.Hud;
using Kestrune.Content.Popups;
using Kestrune.FeatureLoadout.View;

namespace Kestrune.Content.Collection;

internal static class AbilityScreens
{
    private const float SlotWidth = 500;
    private const float ActionWidth = 420;
    private const float PanelWidth = 980;
    /// <summary>
    /// Padding at the left and right of the details panel. The status sentence takes it off twice:
    /// 980 - 2 * 48 = 884.
    /// </summary>
    private const float PanelSide = 48;

    // Room under the art for a name of two lines, so that a long one keeps the size of the rest. The name stands in from
    // the card's sides, and one that would reach nearer to them goes onto a second line.
    private const float CardHeight = 318;
    /// <summary>
    /// The art ends at 12 + 180 = 192 from the top and the name runs from 194 to 256, which leaves
    /// 62 of the card's 318 for the points bar or the lock plate.
    /// </summary>
    private const float NameHeight = 62;
    private const float NameWidth = 164;

    /// <summary>
    /// A key's position is its slot's number, from 0 for Q to 2 for R, and also picks the slot's
    /// colour, so a fourth key needs a colour at index 3 of Theme.Slots.
    /// </summary>
    private static readonly string[] Keys = ["Q", "E", "R"];

    public static SceneObject Selection(AbilitySelectionView view)
    {
        var grid = Ui.Grid(new Vector2(190, CardHeight), columns: 0).Padded(new Insets(16, 28, 24, 24))
            .Aligned(Corner.Top);
        view.carousel = new(grid, new("Ability card", Card));
        view._pickUpSound = Sounds.Toggle;

        // Made into a list because it is read twice, for the views and for the column. A lazy
        // query would build the slots anew on the second reading, and the view would hold slots
        // that are not on the screen.
        var slots = Keys.Select((_, index) => Slot(index)).ToList();
        view.slots = slots.ConvertAll(slot => slot.Require<AbilitySlotView>());
        var loadout = Ui.Column(
            24,
            Ui.Title("YOUR LOADOUT", 44),
            Ui.Column(28, slots),
            Ui.Text("Drag an ability onto a slot.", 30).Tinted(Theme.Muted));
        return Ui.View(
            view, UiOrder.Screen,
            Ui.Backdrop(),
            Ui.Body(
                loadout.Width(SlotWidth).Anchor(Corner.Left),
                Ui.Well(Ui.Scroll(Axis.Vertical, grid).Stretch(4)).Stretch(SlotWidth + Theme.Gutter, 0, 0, 0)),
            Ui.Image(null, "Dragged").Size(160, 200).Turned(roll: 6).Floating().Inactive().Bind(out view._draggedArt));
    }

    public static SceneObject Details(AbilityDetailsView view)
    {
        var face = view._face = new AbilityFaceView { _lockedTint = Upgrades.Shadowed };
        // Made this early because the upgrade button needs the popup, yet placed last in the view,
        // so that it lies over the rest.
        var tooDear = PopupContent.InsufficientCurrency(out var popup);
        var stats = Ui.Column(8).Filled();
        view._stats = new(stats, new("Ability stat", () => Upgrades.StatRow(out _).Height(68)));
        view._upgradeSound = Sounds.LevelUp;

        var pop = new AnimationGraph()
            .State("Still")
            .State(new AnimationClip("Pop", 0.6f).Eased(Ease.Out).Scale(1, 1.15f, 0.97f, 1), then: "Still")
            .GoFromAny("Pop", When.Trigger(AbilityDetailsView.Burst));
        var art = Ui.Image(null, "Art").Size(440, 550).Bind(out face._cardArt)
            .Containing(
                Ui.Banner("PASSIVE", Theme.Violet).Size(220, 68).Anchor(Corner.Top, -34).Bind(out view._passiveTag))
            .With(view._upgradeBurst = new Animator(pop));
        var picture = Ui.Element(
            "Picture",
            Ui.Rays(Theme.Muted.WithAlpha(0.5f)).Size(900).Moved(0, 50),
            art.Moved(0, 50),
            Upgrades.PointsBar(out face._progress).Width(480).Moved(0, -300),
            Upgrades.LockPlate(Theme.HeadingText, out face._unlockLabel).Moved(0, -300).Bind(out face._lockedVisual));
        var actions = Ui.Row(
            Theme.Gap,
            EquipButtons(view).Bind(out view._equipSection),
            Ui.Spacer(),
            Upgrades.Purchase("UPGRADE", GeneralUIIconType.silver, popup, ActionWidth, out view.upgradeButton),
            // A locked ability offers no slot and no upgrade, so its reason has the whole row: one line where it fits.
            Ui.Sentence("", PanelWidth - 2 * PanelSide, 30).Tinted(Theme.Primary).Height(Upgrades.ButtonHeight)
                .Bind(out view._statusLabel));
        var panel = Ui.Column(
            28,
            Ui.Title("", 72).Aligned(Corner.Left).Bind(out face._name),
            Ui.Paragraph("").Aligned(Corner.Left).Tinted(Theme.Muted).Bind(out view._description),
            stats,
            actions.Aligned(Corner.Top).Height(Upgrades.ButtonHeight + Upgrades.NoteHeight));

        // The face sits on the row because its parts are in both halves: art, points and lock in
        // the picture, the name in the panel.
        return Ui.View(
            view, UiOrder.Screen,
            Ui.Backdrop(),
            Ui.Body(
                Ui.Row(
                    80, picture.Size(600, 800),
                    panel.Filled().Padded(new Insets(PanelSide, PanelSide, 32, 20)).Width(PanelWidth).On(Theme.Panel))
                    .With(face)),
            tooDear);
    }

    private static SceneObject EquipButtons(AbilityDetailsView view)
    {
        (view.equipButtons, view._equippedMarks) = (new Button[Keys.Length], new SceneObject[Keys.Length]);
        // The query is lazy: each button writes itself and its check mark into the arrays only
        // when the row below reads it, so the arrays must exist by then.
        var buttons = Keys.Select((key, slot) => Ui.Button(key, Theme.Slots[slot]).Named($"Equip {key}")
            .Size(Upgrades.ButtonHeight + 16, Upgrades.ButtonHeight).Sounding(Sounds.Confirm)
            .Bind(out view.equipButtons[slot])
            .Containing(
                Ui.Badge(MaterialIconKind.CheckBold, Theme.Confirm).Size(52).Anchor(Corner.TopRight, -14)
                    .Bind(out view._equippedMarks[slot])));
        return Ui.Column(10, Ui.Row(16, buttons), Ui.Text("Equip in a slot", 26).Tinted(Theme.Muted));
    }

    private static SceneObject Card()
    {
        var face = new AbilityFaceView { _lockedTint = Upgrades.Shadowed };
        // Every card carries a mark for each slot, in that slot's colour and with its key. They
        // follow the contents in the button, so that they lie over the art.
        var card = new AbilityCardView
        {
            _face = face,
            _equippedMarks = [.. Keys.Select((key, slot) => Ui.Layer(
                $"Equipped {key}",
                Upgrades.Frame(Theme.Slots[slot]),
                Ui.Image(Theme.Disc(Theme.Slots[slot])).Size(56).Anchor(Corner.TopLeft, -14)
                    .Containing(Ui.Title(key, 30).Stretch(4))))],
        };
        var contents = Ui.Layer(
            "Ability",
            Ui.Image(null, "Art").Size(144, 180).Anchor(Corner.Top, 12).Bind(out face._cardArt),
            Ui.Title("", Theme.SmallText).Wrapping().Aligned(Corner.Top).Size(NameWidth, NameHeight)
                .Anchor(Corner.Top, 194).Bind(out face._name),
            Upgrades.PointsBar(out face._progress, scale: 0.72f).Width(226).Anchor(Corner.Bottom, 10).Moved(-4, 0),
            Upgrades.LockPlate(Theme.SmallText, out face._unlockLabel).Anchor(Corner.Bottom, 14).Bind(
                out face._lockedVisual));
        return Ui.CardButton(Theme.Raised, [contents.With(face), .. card._equippedMarks])
            .Bind(out card.goToDetailsButton).With(card);
    }

    private static SceneObject Slot(int index)
    {
        var face = new AbilityFaceView();
        var slot = new AbilitySlotView { slotIndex = (byte)index, _face = face, _dropSound = Sounds.Confirm };
        var contents = Ui.Layer(
            "Ability",
            Ui.Image(null, "Art").Size(140, 175).Anchor(Corner.Left, 20).Moved(0, 3).Bind(out face._cardArt),
            Ui.Title("", 36).Aligned(Corner.Left).Size(300, 52).Anchor(Corner.Left, 180).Moved(0, 40)
                .Bind(out face._name),
            Ui.LevelBar().Width(280).Anchor(Corner.Left, 176).Moved(0, -34).Bind(out face._progress));
        // Clear to begin with, because Lights takes the sprite that an element has at that moment
        // as its unlit look. The frame therefore vanishes again when the slot is no longer lit.
        var frame = Upgrades.Frame(Color.Clear);
        var card = Ui.CardButton(
            Theme.Slots[index].Darker(0.35f),
            contents.With(face),
            Ui.Title("EMPTY", Theme.HeadingText).Tinted(Theme.Muted).Bind(out slot._emptyVisual),
            frame,
            HudLooks.KeyCap(Keys[index]).Anchor(Corner.TopRight, 14))
            .Named($"Slot {Keys[index]}").Size(SlotWidth, 216).Bind(out slot.goToDetailsButton).With(slot);
        Lights(frame, Upgrades.Outline(Color.White));
        // The face goes from the slot's colour darkened by 0.35 to the same colour darkened by
        // 0.2. This relies on the card button having a child named Face, and fails without one.
        Lights(card.FindChild("Face")!, Theme.Tile(Theme.Slots[index].Darker(0.2f)));
        return card.With(slot._highlight = new SelectableGroup());

        static void Lights(SceneObject element, Sprite lit)
        {
            var image = element.Require<UiImage>();
            element.With(new SelectableElement
            {
                _imageHandler = image,
                _onSelectedImage = lit,
                _onDeselectedImage = image.Sprite,
            });
        }
    }
}
