/*
 * Builds the overlay that follows a character: a health bar in a regular and a minimal form,
 * armor, level, name and a place for a token. Overlay is a template whose Build makes the whole
 * tree, hands its parts to CharacterUIController and gives the repositioning controller the one
 * element to move. Regular and Minimal each fill a view of their own, and both draw health with
 * Gauge. The Moods graph animates the regular form by its children's names, so those names must
 * match the ones used in Regular.
 */
using Kestrune.Content.Features;
using Kestrune.FeatureCharacterUI.Controller;
using SkiaSharp;
using static Kestrune.UI.RegularHealthBarView;

namespace Kestrune.Content.Hud;

/// <summary>
/// What stands above every character: its health, armor and level, its name, and a place for a token.
/// </summary>
public static class HealthBars
{
    /// <summary>
    /// Besides the bar's own size, these feed the footprint, the armor's place and the disc's
    /// place, so a change here moves all of them together.
    /// </summary>
    private const float Width = 132;
    private const float Height = 28;

    // The disc of the level, at the bar's left end.
    private const float Level = 42;

    // How far the bar stands right of the overlay's middle, to make room for the disc.
    private const float BarShift = 12;

    // How far the disc's centre stands out past the bar's left end.
    private const float LevelOverhang = 10;

    // Of the name over the bar: where its line stands and how large its letters are at most.
    private const float NameLine = 46;
    private const float NameSize = 28;

    /// <summary>
    /// The position in the array equals the digit's value, so the order of the string matters. The
    /// sprites are shared by all bars.
    /// </summary>
    private static readonly Sprite[] Digits = [.. "0123456789".Select(Digit)];
    /// <summary>
    /// The fill's corner radius of 6 is the plate's 9 less the inset of 3, so the inner and outer
    /// corners run parallel.
    /// </summary>
    private static readonly PanelSprite Fill =
        new(Color.White, 6) { FillBottom = Color.White.Darker(0.08f) };
    private static readonly PanelSprite Plate = new(Color.White, 9);

    /// <summary>
    /// The bar appears only when it is both shown and living, but losing either one hides it; hence
    /// one transition in and two out. "Level" is a layer, a state and, in On, the name of the disc.
    /// The number on the disc changes 0.2 seconds into a clip of 0.5, while the disc is enlarged.
    /// </summary>
    private static readonly AnimationGraph Moods = new AnimationGraph()
        .State(new AnimationClip("Hidden").On("Bar").Fade(0))
        .State(new AnimationClip("Shown").On("Bar").Fade(1))
        .Fading(0.12f)
        .Go("Hidden", "Shown", When.True(IsShown), When.True(IsLiving))
        .Go("Shown", "Hidden", When.False(IsShown))
        .Go("Shown", "Hidden", When.False(IsLiving))
        .Layer("Size")
        .State(new AnimationClip("Small").On("Bar").Scale(0.78f).On("Hit points").Active(false))
        .State("Large")
        .Toggle("Small", "Large", nameof(SwitchSize))
        .Fading(0)
        .Layer("Highlight")
        .State("Calm")
        .State(Flash("Hurt", Theme.Danger).On("Trough").MoveX(0, -7, 6, -3, 0), then: "Calm")
        .State(Flash("Struck", Color.White).On("Trough").Scale(1, 1.12f, 1), then: "Calm")
        .State(Flash("Healed", Theme.Confirm), then: "Calm")
        .GoFromAny("Hurt", When.Trigger(GetHitPlayer))
        .GoFromAny("Struck", When.Trigger(GetHitTarget))
        .GoFromAny("Healed", When.Trigger(Heal))
        .Layer("Level")
        .State("Level")
        .State(
            new AnimationClip("Rising", 0.5f).On("Level").Scale(1, 1.8f, 1)
                .Call<RegularHealthBarView>(0.2f, bar => bar.ControlCallChangeLevelLabel()),
            then: "Level")
        .GoFromAny("Rising", When.Trigger(LvlUp));

    public static Template Overlay { get; } = new("Character overlay", Build);

    private static SceneObject Build()
    {
        var placement = new WorldToOverlayRepositionController();
        // With the present sizes the footprint runs from 12 - 66 - 10 - 21 = -85 to 12 + 66 = 78
        // across, and from -21 to 14 + 13 = 27 in height. The name is left out of it and reported
        // through nameTop: 46 + 28 × 0.6 = 62.8.
        var controller = new CharacterUIController
        {
            visibilityCheck = placement,

            // The bar, pushed right by its level's disc, and the armor over it.
            footprint = Rect.FromCorners(
                new Vector2(BarShift - Width / 2 - LevelOverhang - Level / 2, -Level / 2),
                new Vector2(BarShift + Width / 2, Height / 2 + 13)),
            nameTop = NameLine + NameSize * 0.6f,
            highlightedNameSize = NameSize,
            normalNameSize = Theme.SmallText,
            focusedPlayerNameColor = Theme.Confirm.Lighter(0.6f),
            targetPlayerNameColor = Color.White,
            enemyPlayerNameColor = Theme.Danger.Lighter(0.5f),
            allyPlayerNameColor = Theme.Secondary.Lighter(0.6f),
        };
        var bars = new MultiFormHealthBarView();
        var above = Ui.Element(
            "Above",
            Ui.Layer("Health", Regular().Bind(out bars.regularForm), Minimal().Bind(out bars.minimalForm)).With(bars),
            Ui.Title("", NameSize).Named("Name").Moved(0, NameLine).Inactive().Bind(out controller.playerName),
            Ui.Element("Token").Size(64).Moved(0, 92).Bind(out controller.tokenHookTransform));
        // Has to wait until the title above has filled playerName. Tags in a name are then shown
        // as typed.
        controller.playerName.RichText = false;
        // Equal anchors pin the element to a single corner point, so its size does not stretch
        // with the overlay and its position is measured from there.
        above.Size(Width, Height).Rect.SetAnchors(Vector2.Zero, Vector2.Zero);

        // Only the inner element is moved; bar, name and token keep their offsets from it.
        var root = Ui.Layer("Overlay", above).With(new UiCanvas(), out controller.uiCanvas);
        (placement._thisRectTransform, placement._moveableTransform) = (root.Rect, above.Rect);
        return root.With(placement, controller);
    }

    private static SceneObject Regular()
    {
        var animator = new Animator(Moods);
        // Enemy and target share a colour and differ only in the outline, dark for one and white
        // for the other.
        var view = new RegularHealthBarView
        {
            flashDuration = 0.7f,
            focusedPlayer = Look(Color.Hex(0x5CF060), Theme.Ink),
            ally = Look(Theme.Secondary, Theme.Ink),
            enemy = Look(Theme.Danger, Theme.Ink),
            target = Look(Theme.Danger, Color.White),
            healthText = new DigitText
            {
                _digitTemplate = new Template("Digit", () => Ui.Image(null)),
                _digitSprites = Digits,
                _textHeight = 30,
                _spacing = -5,
            },
            _animatorOptimizer = new AnimatorOptimizer { _animator = animator },
        };
        // Later children lie over earlier ones. The pale flash gauge comes before the health
        // gauge, so it can be seen only where it is the longer of the two. The glow reaches past
        // the trough and stays clear until a Flash clip tints it.
        var trough = Ui.Layer(
            "Trough",
            Ui.Image(Theme.Glow, "Glow").Tinted(Color.Clear).Stretch(new Insets(-50, -34)),
            Ui.Image(Plate, "Outline").Stretch().Bind(out view.outlineImage),
            Ui.Image(Plate with { Radius = 6 }, "Empty").Stretch(3).Bind(out view.barBgImage),
            Gauge().Tinted(Color.Hex(0xFFF3C4)).Bind(out view.flashSlider),
            Gauge().Bind(out view.slider).Bind(out view.fillImage),
            Ui.Element("Hit points").Moved(4, 1).With(view.healthText));
        // The disc is centred at -66 - 10 = -76 and covers the bar up to -55. The armor, 110 wide
        // and shifted by 5, starts at -50 and so stays clear of it.
        var bar = Ui.Layer(
            "Bar",
            ArmorBar.Build().Size(Width - 22, 13).Moved(5, Height / 2 + 6).Bind(out view.armorBar),
            trough,
            Ui.Image(null, "Level").Size(Level).Moved(-Width / 2 - LevelOverhang, 0).Bind(out view.levelImage)
                .Containing(Ui.Title("", Theme.SmallText).Stretch(4).Bind(out view.levelLabel)));
        // The group starts at zero, in agreement with the Hidden state, so a new bar does not
        // flash up first. The animator sits above "Bar" so that its clips can find it.
        return Ui.Layer("Regular", bar.Grouped(0)).Moved(BarShift, 0).With(view, animator, view._animatorOptimizer);
    }

    private static SceneObject Minimal()
    {
        var view = new MinimalHealthBarView
        {
            fillColorGradient = new Gradient(Theme.Danger, Theme.Orange),
            friendColor = Theme.Secondary,
            foeColor = Theme.Danger,
            focusColor = Theme.Confirm,
        };
        // Starts inactive while the regular form does not, so a new overlay begins with just one
        // form on.
        return Ui.Image(Plate, "Minimal").Tinted(Theme.Ink).Size(90, 16).With(view).Inactive()
            .Containing(Gauge().Bind(out view.slider).Bind(out view.fillImage));
    }

    private static BarDefinition Look(Color color, Color outline) =>
        new(Theme.Disc(color.Darker(0.15f)) with { OutlineWidth = 3, RimWidth = 2 }, color.Darker(0.72f), color,
            outline);

    /// <summary>
    /// Image and slider share one element, which lets callers bind either of them from the same
    /// result. Interactable is off because the gauge only displays a value.
    /// </summary>
    private static SceneObject Gauge()
    {
        var fill = new UiImage { Sprite = Fill };
        return Ui.Element("Gauge").Stretch(3).With(fill, new Slider { Bar = fill, Interactable = false });
    }

    /// <summary>
    /// Ends on the same colour made transparent, so the glow is left invisible again. Moods chains
    /// further movement after it.
    /// </summary>
    private static AnimationClip Flash(string name, Color color) =>
        new AnimationClip(name, 0.3f).On("Glow").Animate(UiProperties.Tint, color, color.WithAlpha(0));

    /// <summary>
    /// The outline is drawn first, since its stroke straddles the edge of the digit and would
    /// otherwise eat into the white face. Text is placed by its baseline, so that is set 0.36 of
    /// the font size below the middle to centre the digit. In an area 30 high, the font is 24, the
    /// baseline 8.64 below the middle and the stroke 5 wide.
    /// </summary>
    private static Sprite Digit(char digit) => new DrawnSprite(
        (canvas, area) =>
        {
            var font = Typeface.Black.At(area.Height * 0.8f);
            var baseline = new SKPoint(area.MidX, area.MidY + font.Size * 0.36f);
            using var outline = Theme.Ink.ToPaint(strokeWidth: area.Height / 6);
            using var face = Color.White.ToPaint();
            canvas.DrawText(digit.ToString(), baseline, SKTextAlign.Center, font, outline);
            canvas.DrawText(digit.ToString(), baseline, SKTextAlign.Center, font, face);
        },
        FixedAspect: 0.66f);
}
