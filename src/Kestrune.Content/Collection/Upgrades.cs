namespace Kestrune.Content.Collection;

/// <summary>The pieces that heroes and abilities share.</summary>
internal static class Upgrades
{
    public const float ButtonHeight = 104;
    public const float NoteHeight = 42;

    // The foot of a card: its call to action or its state, above the card's bottom edge.
    public const float FootWidth = 228;
    public const float FootHeight = 76;
    public const float FootMargin = 24;

    /// <summary>What a locked thing's picture is multiplied by.</summary>
    public static readonly Color Shadowed = Color.Hex(0x58537F);

    /// <summary>A button with a price, and a note beneath it.</summary>
    public static SceneObject Purchase(
        string caption, GeneralUIIconType currency, InsuficientCurrencyPopupController tooDear, float width,
        out PurchaseButtonView view)
    {
        view = new PurchaseButtonView { _tooDearColor = Theme.Danger, _tooDearPopup = tooDear };
        var words = Ui.Row(
            10,
            Ui.Title(caption, Theme.HeadingText),
            Ui.Image(SharedAssets.Icon(currency)).Size(52),
            Ui.Title("", Theme.HeadingText).Bind(out view._price));
        return Ui.Element(
            caption,
            Ui.Pressable(new Button(), Theme.Face(Theme.Primary), words.Moved(0, 4)).Named($"{caption} button")
                .Dock(Corner.Top, ButtonHeight).Bind(out view.button),
            Ui.Text("", 26).Tinted(Theme.Muted).Dock(Corner.Bottom, NoteHeight - 8).Bind(out view._note))
            .Size(width, ButtonHeight + NoteHeight).With(view);
    }

    /// <summary>A level and the points towards the next. It keeps counting once there are enough.</summary>
    /// <param name="scale">Shrinks the bar, but not its numbers.</param>
    public static SceneObject PointsBar(out ProgressBar bar, float scale = 1)
    {
        var element = Ui.LevelBar().Scaled(scale).Bind(out bar);
        bar._upgradeText = "";
        bar._sliderLabel.FontSize = MathF.Max(bar._sliderLabel.FontSize, Theme.SmallText / scale);
        return element;
    }

    /// <summary>Stands where a <see cref="Purchase"/> would, to say why there is none.</summary>
    public static SceneObject Status(float width, out Label label) =>
        Ui.Paragraph("", width, 30).Tinted(Theme.Primary).Height(ButtonHeight).Bind(out label);

    /// <param name="badge">Also gives the row a bar, in that colour.</param>
    public static SceneObject StatRow(out StatRowView view, (MaterialIconKind Icon, Color Color)? badge = null)
    {
        view = new StatRowView();
        var flash = Ui.Image(Theme.BarFill(Theme.Confirm), "Flash").Stretch().Grouped(alpha: 0).OutsideLayout();
        var name = Ui.Text("", 30).Aligned(Corner.Left).Bind(out view._name);
        SceneObject[] lead = badge is var (icon, color)
            ? [Ui.Badge(icon, color).Size(50), name.Width(170), Ui.Bar(color, out view._bar).Size(0, 28).Flex()]
            : [name.Width(0).Flex()];
        return Ui.Row(
            14,
            [
                flash.Bind(out view._flash), .. lead,
                Ui.Title("", Theme.BodyText).Aligned(Corner.Right).Width(130).Bind(out view._value),
                Ui.Title("", 28).Aligned(Corner.Left).Tinted(Theme.Confirm).Width(120).Bind(out view._gain),
            ])
            .Named("Stat").Padded(new Insets(badge is null ? 28 : 10, 8, 0, 0)).Height(62).On(Theme.Well).With(view);
    }

    /// <summary>The outline of what is chosen, a little outside its parent.</summary>
    public static SceneObject Frame(Color color) => Ui.Image(Outline(color), "Frame").Stretch(-8);

    public static Sprite Outline(Color color) => new PanelSprite(Color.Clear, 24) { Rim = color, RimWidth = 8 };

    /// <summary>A padlock before a word, on a dark pill.</summary>
    public static SceneObject LockPlate(float size, out Label label) => Ui.Row(
        8, Ui.Icon(MaterialIconKind.Lock, Theme.Primary).Size(size * 1.2f), Ui.Title("", size).Bind(out label))
        .Named("Lock").Padded(new Insets(16, 20, 8, 8)).With(new UiImage { Sprite = Theme.Disc(Theme.Surface) });

    /// <summary>
    /// The foot of a card that waits to be pressed: it looks like a button, but the whole card is one.
    /// </summary>
    public static SceneObject CallToAction(string text) =>
        Foot(Ui.Element("Call", Ui.Banner(text, Theme.Confirm).Stretch().With(new Animator(UiMotion.Pulse))));

    /// <summary>The foot of a card that has nothing to give yet, or nothing any more.</summary>
    public static SceneObject State(string text, MaterialIconKind icon, Color color) =>
        Foot(Ui.Row(8, Ui.Icon(icon, color).Size(40), Ui.Title(text, 30).Tinted(color)));

    private static SceneObject Foot(SceneObject element) =>
        element.Size(FootWidth, FootHeight).Anchor(Corner.Bottom, FootMargin);
}
