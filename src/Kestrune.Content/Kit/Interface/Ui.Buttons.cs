namespace Kestrune.Content.Kit;

public static partial class Ui
{
    /// <summary>Its caption and icon follow whatever size it is given.</summary>
    public static SceneObject Button(string caption, Color color, MaterialIconKind? icon = null) =>
        Pressable(new Button(), Theme.Face(color), Caption(caption, icon)).Named($"{caption} button").Size(320, 100)
            .Sounding(color == Theme.Primary || color == Theme.Confirm ? Sounds.Confirm : null);

    /// <summary>
    /// A button that is out of use at first, for a wait that it shows: its colour fills its grey face from left to
    /// right as <paramref name="readiness"/> goes from 0 to 1, under the caption, which stays clear to read.
    /// </summary>
    public static SceneObject WaitingButton(string caption, Color color, MaterialIconKind? icon, Func<float> readiness)
    {
        var button = Button(caption, color, icon);
        var face = button.FindDescendant("Face")!;
        var fill = Image(Theme.Face(color), "Fill").Dock(Corner.Left, 0);
        var sweep = Element("Sweep", fill).Dock(Corner.Left, 0).Masked();
        face.Containing(sweep);
        sweep.SiblingIndex = 0;
        button.Require<ControlFeel>().Greys = false;
        return button.With(
            new ReadySweep(button.Require<Control>(), face.Require<UiImage>(), sweep.Rect, fill.Rect, readiness));
    }

    public static SceneObject IconButton(MaterialIconKind icon, Color color) =>
        Pressable(new Button(), Theme.Face(color), Caption(null, icon)).Named($"{icon} button").Size(100);

    public static SceneObject BackButton() =>
        IconButton(MaterialIconKind.ArrowLeftBold, Theme.Secondary).Named("Back button").Size(130, 96).AnswersEscape();

    public static SceneObject CloseButton() =>
        IconButton(MaterialIconKind.CloseThick, Theme.Danger).Named("Close button").Size(84).AnswersEscape();

    public static SceneObject CardButton(Color color, params IEnumerable<SceneObject> children) =>
        Pressable(new Button(), Theme.Tile(color), children).Named("Card").Size(260, 320);

    /// <summary>Any control, with the kit's hover, press and sound. The children move with its face.</summary>
    public static SceneObject Pressable(Control control, Sprite? surface, params IEnumerable<SceneObject> children)
    {
        var face = Layer("Face", children).With(new UiImage { Sprite = surface, Enabled = surface is not null });
        return Element("Control", face)
            .With(new HitArea(), new ControlSounds(control), control, new ControlFeel(control, face.Add<UiGroup>()));
    }

    /// <summary>One of a <see cref="Tabs"/> row; its child "On" shows while it is chosen.</summary>
    public static SceneObject Tab(string caption, MaterialIconKind? icon = null)
    {
        var toggle = new Toggle();
        var lit = Image(Theme.Face(Theme.Secondary), "On").Stretch();
        return Pressable(toggle, Theme.Face(Theme.Raised) with { Gloss = 0.08f }, lit, Caption(caption, icon))
            .With(new ToggleLook(toggle, lit.Add<UiGroup>())).Named($"{caption} tab").Size(300, 88);
    }

    /// <summary>A button that is lit while it is on; its owner keeps a row of them in step.</summary>
    public static SceneObject Choice(
        string caption, ToggleableButton button, Color lit, MaterialIconKind? icon = null) =>
        Pressable(
            button, null,
            Image(Theme.Face(Theme.Raised) with { Gloss = 0.08f }, "Off").Stretch().Bind(out button.inactiveContainer),
            Image(Theme.Face(lit), "On").Stretch().Inactive().Bind(out button.activeContainer),
            Caption(caption, icon))
        .Named($"{caption} choice").Size(300, 88);

    /// <summary>A row of toggles of which one is on, at first the first.</summary>
    public static SceneObject Tabs(params SceneObject[] tabs)
    {
        var toggles = Array.ConvertAll(tabs, tab => tab.Require<Toggle>());
        foreach (var toggle in toggles)
            toggle.Group = toggles;
        toggles[0].SetSilently(true);
        // A tab may carry a count on its corner, and the next tab starts clear of it.
        return Row(DotOverhang + 12, tabs).Named("Tabs");
    }

    /// <summary>Gives a control another sound for its click.</summary>
    public static SceneObject Sounding(this SceneObject control, Sound? click)
    {
        control.Require<ControlSounds>().Click = click;
        return control;
    }

    public static SceneObject Does(this SceneObject button, Action onClick)
    {
        button.Require<Button>().Clicked += onClick;
        return button;
    }

    /// <summary>Lets Escape click the button, whenever the player could.</summary>
    public static SceneObject AnswersEscape(this SceneObject button) => button.With(new BackShortcut());

    /// <summary>Lets Enter, and Space while nobody types, do what a click does.</summary>
    /// <param name="anywhere">The button is pressed by a click anywhere on it, and answers while any part of it shows.</param>
    public static SceneObject AnswersKeys(this SceneObject button, bool anywhere = false) =>
        button.With(new ConfirmShortcut(button.Require<Button>(), anywhere));

    /// <summary>The words and the icon on a face, fitted to it.</summary>
    public static SceneObject Caption(string? text, MaterialIconKind? icon)
    {
        var emblem = icon is { } kind ? Icon(kind) : null;
        var words = text is null ? null : Title(text);
        return Row(12, new[] { emblem, words }.OfType<SceneObject>()).Named("Caption").Stretch(12, 12, 4, 13)
            .With(new CaptionFit(words?.Require<Label>(), emblem?.Rect));
    }
}
