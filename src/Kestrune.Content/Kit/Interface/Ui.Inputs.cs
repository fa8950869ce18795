/*
 * Builds the form controls, from switches to drop-down lists. Each factory creates the parts that
 * are seen, hands references to them to a behaviour such as Toggle, Slider or TextField, and
 * passes both to Pressable, whose result already carries the ControlFeel that the slider and the
 * text field then adjust. The behaviour sits on the returned element, so callers reach its state
 * from there. Setting lays a finished control beside its name.
 */
namespace Kestrune.Content.Kit;

public static partial class Ui
{
    /// <summary>
    /// Shared by the inputs, so a variation is taken with a "with" copy, as Switch does for its
    /// radius, and not by changing this one.
    /// </summary>
    private static readonly PanelSprite InputWell = Theme.Well with { Rim = Theme.Rim, RimWidth = 3 };

    /// <summary>
    /// The track's inset of 32 leaves 128 - 64 = 64 for the knob's centre to travel. At either end
    /// the 56 wide knob, reaching 28 from its centre, stays 4 inside the edge.
    /// </summary>
    public static SceneObject Switch(bool isOn = false)
    {
        var toggle = new Toggle { IsOn = isOn };
        var lit = Image(Theme.Disc(Theme.Confirm), "On").Stretch();
        var knob = Knob();
        return Pressable(toggle, InputWell with { Radius = Theme.Round }, lit, Layer("Track", knob).Stretch(32))
            .With(new ToggleLook(toggle, lit.Add<UiGroup>(), knob.Rect)).Named("Switch").Size(128, 64);
    }

    public static SceneObject CheckBox(bool isOn = false)
    {
        var toggle = new Toggle { IsOn = isOn };
        var tick = Icon(MaterialIconKind.CheckBold, Theme.Confirm).Stretch(4);
        return Pressable(toggle, InputWell, tick).With(new ToggleLook(toggle, tick.Add<UiGroup>())).Named("Box")
            .Size(64);
    }

    /// <summary>
    /// The track is inset by 28, half a knob, so a knob centred on either end just meets the
    /// control's edge.
    /// </summary>
    public static SceneObject Slider(float value = 0)
    {
        var knob = Knob();
        var bar = Bar(Theme.Secondary, out var fill).Stretch(new Insets(12, 14));
        var slider = new Slider { Bar = fill, Knob = knob.Rect, Value = value };
        var slide = Pressable(slider, null, bar, Layer("Track", knob).Stretch(28)).Named("Slider").Size(460, 64);
        slide.Require<ControlFeel>().Swell = 0;
        return slide;
    }

    public static SceneObject TextField(string placeholder, int maxLength = int.MaxValue)
    {
        // Rich text is off so that markup a player types shows as plain characters.
        var display = new Label { FontSize = 38, Alignment = Corner.Left, RichText = false };
        var caret = new UiImage { Color = Theme.Primary, Enabled = false };
        var hint = Text(placeholder, 34).Aligned(Corner.Left).Tinted(Theme.Muted.WithAlpha(0.6f)).Stretch();
        var line = Layer("Line", Element("Caret").With(caret).Size(4, 46).Anchor(Corner.Left)).With(display);
        var selection = new UiImage { Color = Theme.Secondary.WithAlpha(0.7f), Enabled = false };
        // Comes before the line among the window's children, so it is drawn behind the text. It
        // starts with no width.
        var highlight = Element("Selection").With(selection).Size(0, 50).Anchor(Corner.Left);
        var field = new TextField
        {
            Display = display,
            Caret = caret,
            Selection = selection,
            Placeholder = hint.Require<Label>(),
            MaxLength = maxLength,
        };
        var box = Pressable(field, InputWell, Layer("Window", highlight, line, hint).Stretch(new Insets(24, 0)).Masked());
        box.Require<ControlFeel>().Swell = 0;
        return box.Named("Text field").Size(520, 88);
    }

    public static SceneObject DropDown(params IEnumerable<string> options)
    {
        // The options' texts start where the chosen one's does when the list is shut, 24 in, as a text field's do:
        // the list's inset (6), its rows' padding at the left (6) and a row's own (12).
        var rows = Column(6).Filled().Padded(new Insets(6, 12, 12, 12));
        // Scroll docks the rows to the top and refits their height to their content, which is the
        // height that the popup's HeightOf reads.
        var list = Scroll(Axis.Vertical, rows).Stretch(6);
        var popup = Panel(list).Named("Options").Dock(Corner.Bottom, 0).With(new HeightOf(rows.Rect, 12, 440));
        var caption = Title("", Theme.BodyText).Aligned(Corner.Left).Stretch(24, 72, 0, 8);
        var dropDown = new DropDown
        {
            Caption = caption.Require<Label>(),
            Popup = popup.Floating().Inactive(),
            RowParent = rows,
            BuildRow = (option, chosen) => CardButton(
                chosen ? Theme.Secondary : Theme.Raised,
                Text(option).Aligned(Corner.Left).Stretch(12, 16, 0, 6)).Height(68),
        };
        dropDown.Options.AddRange(options);
        var arrow = Icon(MaterialIconKind.MenuDown).Anchor(Corner.Right, 12).Moved(0, 3);
        return Pressable(dropDown, Theme.Tile(Theme.Raised), caption, arrow)
            .Containing(popup).Named("Drop-down").Size(400, 80);
    }

    /// <summary>A line of a form: its name at the left, the control at the right.</summary>
    public static SceneObject Setting(string name, SceneObject control) =>
        Row(Theme.Gap, Text(name).Aligned(Corner.Left).Width(0).Flex(), control)
            .Named(name).Padded(new Insets(28, 28, 0, 4)).Size(800, 108).On(Theme.Tile(Theme.Raised.Darker(0.15f)));

    /// <summary>
    /// Switch and Slider inset their tracks to suit this size, so change them together.
    /// </summary>
    private static SceneObject Knob() => Image(Theme.Disc(Color.Hex(0xF2EFFF)), "Knob").Size(56);
}
