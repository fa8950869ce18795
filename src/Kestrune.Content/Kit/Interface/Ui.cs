namespace Kestrune.Content.Kit;

/// <summary>The widget kit. Each call returns a draft element, to be placed with <see cref="UiAuthoring"/>.</summary>
public static partial class Ui
{
    public static SceneObject Element(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).Size(100).Containing(children);

    /// <summary>An invisible element that covers its parent.</summary>
    public static SceneObject Layer(string name, params IEnumerable<SceneObject> children) =>
        Element(name, children).Stretch();

    /// <param name="order">From <see cref="UiOrder"/>.</param>
    public static SceneObject Canvas(string name, int order, params IEnumerable<SceneObject> children) =>
        Layer(name, children).With(new UiCanvas { SortOrder = order }, new HitTester());

    public static SceneObject Image(Sprite? sprite, string name = "Image") =>
        Element(name).With(new UiImage { Sprite = sprite });

    public static SceneObject Icon(MaterialIconKind kind, Color? color = null) =>
        Image(Theme.Icon(kind, color), "Icon").Size(56);

    public static SceneObject Badge(MaterialIconKind kind, Color color) =>
        Image(Theme.Badge(kind, color), "Badge").Size(88);

    public static SceneObject Panel(params IEnumerable<SceneObject> children) =>
        Element("Panel", children).On(Theme.Panel);

    public static SceneObject Well(params IEnumerable<SceneObject> children) =>
        Element("Well", children).On(Theme.Well);

    public static SceneObject Card(Color color, params IEnumerable<SceneObject> children) =>
        Element("Card", children).On(Theme.Tile(color));

    /// <summary>Covers the whole parent, and keeps the pointer from what lies behind.</summary>
    public static SceneObject Backdrop() => Layer("Backdrop", Image(Theme.BackdropPattern, "Pattern").Stretch())
        .With(new UiImage { CatchesPointer = true })
        .With(new UIGradient { colorTop = Theme.BackdropTop, colorBottom = Theme.BackdropBottom });

    /// <summary>Darkens what lies behind a dialog, and keeps the pointer from it.</summary>
    public static SceneObject Dimmer() =>
        Layer("Dimmer").With(new UiImage { Color = Theme.Ink.WithAlpha(0.75f), CatchesPointer = true });

    /// <summary>Slowly turning light, behind a reward.</summary>
    public static SceneObject Rays(Color color) =>
        Image(Theme.Rays, "Rays").Tinted(color).Size(700).Revolving(seconds: 18);

    public static SceneObject Spinner() => Element("Spinner")
        .With(new UiImage { Sprite = Theme.Ring(Theme.Primary, 14), Fill = FillKind.Clockwise, FillAmount = 0.75f })
        .With(new Animator(UiMotion.Spin) { UsesRealTime = true });

    /// <summary>A gauge. Anything that it is given to contain, such as a label, is drawn over it.</summary>
    public static SceneObject Bar(Color color, out UiImage fill, float amount = 1)
    {
        var tintable = Theme.BarFill(Color.White.Darker(0.1f)) with { Gloss = 1 };
        fill = new UiImage { Sprite = tintable, Color = color, FillAmount = amount };
        return Image(Theme.Trough, "Bar").Size(400, 44).Containing(Element("Fill").Stretch(5).With(fill));
    }

    /// <summary>An amount on a dark pill behind its badge, as for a currency.</summary>
    public static SceneObject Counter(Sprite badge, string amount) => Element("Counter").Size(240, 60)
        .On(Theme.Well with { Radius = Theme.Round })
        .Containing(
            Image(badge, "Badge").Size(76).Anchor(Corner.Left).Moved(-12, 0),
            Title(amount, 36).Stretch(70, 20, 0, 0));

    /// <summary>
    /// An amount on a dark pill behind its badge, as <see cref="Counter"/> shows it, that widens to show every figure at
    /// its size rather than shrinking them: a wallet's amounts run to millions.
    /// </summary>
    /// <param name="least">Its width while the amount is short.</param>
    public static SceneObject WideningCounter(Sprite badge, string amount, float least)
    {
        var counter = Row(
                0,
                Image(badge, "Badge").Size(76).Anchor(Corner.Left).Moved(-12, 0).OutsideLayout(),
                Title(amount, 36))
            .Named("Counter").Padded(new Insets(70, 16, 0, 0)).Height(60)
            .On(Theme.Well with { Radius = Theme.Round });
        counter.Require<FitContent>().MinSize = new Vector2(least, 0);
        return counter;
    }

    /// <summary>A word on a coloured pill, as wide as the word.</summary>
    public static SceneObject Tag(string text, Color color, float size = Theme.SmallText) =>
        Row(0, Title(text, size).Fit()).Named("Tag").Padded(new Insets(size * 0.75f, size / 3))
            .With(new UiImage { Sprite = Theme.Disc(color) with { OutlineWidth = 3, RimWidth = 2 } });

    /// <summary>How far a <see cref="Dot"/> hangs past the right edge of its parent.</summary>
    public const float DotOverhang = 14;

    /// <summary>The red mark of something new, on the top right corner of its parent.</summary>
    public static SceneObject Dot(string text = "!") => Image(Theme.Disc(Theme.Danger), "Dot")
        .Size(48).Anchor(Corner.TopRight, margin: -DotOverhang).OutsideLayout()
        .Containing(Title(text, 28).Stretch(5));
}
