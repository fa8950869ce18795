namespace Kestrune.Content.Kit;

public static partial class Ui
{
    /// <summary>
    /// The bar across the top of a screen: a back button, the title, and whatever belongs at the right.
    /// </summary>
    public static SceneObject Header(string title, out Button back, params IEnumerable<SceneObject> extras)
    {
        var band = new PanelSprite(Theme.Raised) { FillBottom = Theme.Surface, Lip = 6, Shadow = 12 };
        return Row(32, [BackButton().Bind(out back), Title(title).Named("Title"), Spacer(), .. extras])
            .Named("Header").Padded(new Insets(Theme.Gutter, Theme.Gutter, 0, 6)).On(band)
            .Dock(Corner.Top, Theme.HeaderHeight);
    }

    /// <summary>The room under a <see cref="Header"/>. It slides in when its screen opens.</summary>
    public static SceneObject Body(params IEnumerable<SceneObject> children) => Layer(
        UiMotion.Body,
        Element("Page", children).Stretch(Theme.Gutter, Theme.Gutter, Theme.HeaderHeight + Theme.Gutter, Theme.Gutter));

    /// <summary>A title on a glossy plate.</summary>
    public static SceneObject Banner(string title, Color color) =>
        Image(Theme.Face(color), "Banner").Size(620, 104).Containing(Caption(title, null));

    /// <summary>
    /// A panel under a banner, as tall as the rows in it. Its first label is the title. It pops up when its screen
    /// opens.
    /// </summary>
    public static SceneObject Window(string title, float width, params IEnumerable<SceneObject> rows) =>
        Column(
                WindowGap,
                [Banner(title, Theme.Violet).Width(width * 0.7f).Anchor(Corner.Top, -48).OutsideLayout(), .. rows])
            .Named(UiMotion.Window).Padded(WindowPadding).On(Theme.Panel).Width(width);

    /// <summary>Between the rows of a <see cref="Window"/>.</summary>
    public const float WindowGap = 32;

    /// <summary>Around the rows of a <see cref="Window"/>: its top leaves room for the banner.</summary>
    public static Insets WindowPadding => new(48, 48, 100, 48);

    /// <summary>Puts a close button on the corner of a <see cref="Window"/>.</summary>
    public static SceneObject Closable(this SceneObject window, out Button close) =>
        window.Containing(CloseButton().Anchor(Corner.TopRight, -26).OutsideLayout().Bind(out close));
}
