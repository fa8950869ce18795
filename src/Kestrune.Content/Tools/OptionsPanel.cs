/*
 * Builds the developer's options panel and the templates its rows are made from. Build hands a
 * DebugOptionsPanel one heading template and one row template for each kind of option listed, then
 * lays out a header over a scrolling, empty column and binds both to it. Row and Stepper wrap a
 * control in Line, which attaches a DebugOptionRow and finds the parts it needs; Action makes a
 * row that is itself a button.
 */
using Kestrune.FeatureDebugPanel.Controller;
using Kestrune.Tools;

namespace Kestrune.Content.Tools;

/// <summary>The developer's options panel, down the right of the screen over everything else.</summary>
internal static class OptionsPanel
{
    private const float Width = 760;
    private const float RowHeight = 76;

    public static SceneObject Build()
    {
        // Made before the window, because the Bind calls below fill its remaining fields.
        var panel = new DebugOptionsPanel
        {
            _heading = new Template("Options heading", Heading),
            _rowTemplates = new()
            {
                [DebugOption.Kind.Switch] = Row("Switch option", () => Ui.Switch().Size(112, 56)),
                [DebugOption.Kind.Choice] =
                    Stepper("Choice option", MaterialIconKind.ChevronLeft, MaterialIconKind.ChevronRight),
                [DebugOption.Kind.Number] = Stepper("Number option", MaterialIconKind.Minus, MaterialIconKind.Plus),
                [DebugOption.Kind.Text] = Row("Text option", () => Value().Width(300)),
                [DebugOption.Kind.Action] = new Template("Action option", Action),
            },
        };
        var rows = Ui.Column(10).Filled().Padded(new Insets(16, 30, 16, 16));
        var header = Ui.Row(
            Theme.Gap,
            Ui.Badge(MaterialIconKind.Bug, Theme.Danger).Size(64),
            Ui.Title("DEVELOPER OPTIONS", Theme.HeadingText).Aligned(Corner.Left).Width(0).Flex(),
            Ui.Tag("F1", Theme.Rim),
            Ui.CloseButton().Size(72).Bind(out panel._close)).Height(84);
        var window = Ui.Column(
            Theme.Gap, header, Ui.Scroll(Axis.Vertical, rows.Bind(out panel._rows)).Flex())
            .Filled().Named("Developer options").Padded(28).On(Theme.Panel)
            .Dock(Corner.Right, Width, margin: Theme.Gap)
            .Bind(out panel._panel);
        return Ui.Canvas("Developer options", UiOrder.Floating, window).With(panel, new DebugPanelController());
    }

    private static SceneObject Heading() =>
        Ui.Title("", Theme.BodyText).Aligned(Corner.Left).Tinted(Theme.Primary).Height(56);

    /// <summary>
    /// The height comes to 76 - 16 = 60, the same as the stepper buttons that stand beside it.
    /// </summary>
    private static SceneObject Value() =>
        Ui.Title("", Theme.SmallText + 4).Aligned(Corner.Right).Tinted(Theme.Muted).Height(RowHeight - 16);

    /// <summary>
    /// Takes a function rather than a control, so each row made from the template gets a control of
    /// its own.
    /// </summary>
    private static Template Row(string name, Func<SceneObject> control) => new(name, () => Line(control()));

    /// <summary>
    /// The order matters: Line takes the first button it finds as less and the second as more.
    /// </summary>
    private static Template Stepper(string name, MaterialIconKind less, MaterialIconKind more) => new(
        name,
        () => Line(Ui.Row(
            8,
            Ui.IconButton(less, Theme.Secondary).Size(60).Named("Less"),
            Value().Aligned(Corner.Center).Width(180),
            Ui.IconButton(more, Theme.Secondary).Size(60).Named("More"))));

    /// <summary>
    /// Serves several kinds of control by searching what it was given instead of being told what is
    /// there. The name has no width of its own and flexes, which pushes the control to the far
    /// side.
    /// </summary>
    private static SceneObject Line(SceneObject control)
    {
        var row = new DebugOptionRow();
        var line = Ui.Row(
            Theme.Gap,
            Ui.Text("", 28).Aligned(Corner.Left).Width(0).Flex().Bind(out row._name),
            control)
            .Padded(new Insets(20, 16, 0, 0)).Height(RowHeight).On(Theme.Tile(Theme.Raised.Darker(0.15f)))
            .With(row);
        row._toggle = line.GetInChildren<Toggle>(includeInactive: true);
        // Only exactly two buttons count as a stepper. A control with one or three would leave
        // both fields null.
        var buttons = line.GetAllInChildren<Button>(includeInactive: true).ToList();
        (row._less, row._more) = buttons.Count == 2 ? (buttons[0], buttons[1]) : (null, null);
        // Searches the control, not the whole line, so that the option's name is not taken for its
        // value. It is null where the control has no label.
        row._value = control.GetAllInChildren<Label>(includeInactive: true).FirstOrDefault();
        return line;
    }

    /// <summary>
    /// The whole card is the button, so only the name and the press are bound; no toggle, stepper
    /// or value is set.
    /// </summary>
    private static SceneObject Action()
    {
        var row = new DebugOptionRow();
        return Ui.CardButton(Theme.Secondary, Ui.Title("", 28).Stretch(20, 20, 0, 6).Bind(out row._name))
            .Height(RowHeight).Bind(out row._press).With(row);
    }
}
