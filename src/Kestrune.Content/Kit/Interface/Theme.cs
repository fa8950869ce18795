using SkiaSharp;

namespace Kestrune.Content.Kit;

/// <summary>The interface's colours, measures and surfaces. Measures are units of the 1920x1080 design.</summary>
public static class Theme
{
    public const float Gutter = 40;
    public const float Gap = 20;
    public const float Radius = 20;
    public const float HeaderHeight = 130;

    public const float HugeText = 96;
    public const float TitleText = 60;
    public const float HeadingText = 40;
    public const float BodyText = 32;
    public const float SmallText = 24;

    public static readonly Color BackdropTop = Color.Hex(0x1B1740);
    public static readonly Color BackdropBottom = Color.Hex(0x3B2A7A);
    public static readonly Color Surface = Color.Hex(0x27215A);
    public static readonly Color Raised = Color.Hex(0x40378C);
    public static readonly Color Rim = Color.Hex(0x5B50B5);

    /// <summary>Every outline.</summary>
    public static readonly Color Ink = Color.Hex(0x120E2E);

    /// <summary>Text of second rank.</summary>
    public static readonly Color Muted = Color.Hex(0xBDB6F0);

    /// <summary>The main action; one to a screen.</summary>
    public static readonly Color Primary = Color.Hex(0xFFC531);

    public static readonly Color Secondary = Color.Hex(0x3D8BFF);
    public static readonly Color Confirm = Color.Hex(0x4CD964);
    public static readonly Color Danger = Color.Hex(0xFF4D5E);
    public static readonly Color Disabled = Color.Hex(0x6C6A8A);
    public static readonly Color Violet = Color.Hex(0xA259FF);

    /// <summary>
    /// The three ability slots, wherever one is shown: on buttons, on cards and on the tokens in the arena.
    /// </summary>
    public static IReadOnlyList<Color> Slots => field ??= [Orange, Teal, Violet];
    public static readonly Color Orange = Color.Hex(0xFF8A34);
    public static readonly Color Teal = Color.Hex(0x24CFCB);

    /// <summary>A radius that makes any panel a pill or a disc.</summary>
    public const float Round = 1000;

    public static readonly PanelSprite Panel = new(Surface.Lighter(0.04f), Radius)
    {
        FillBottom = Surface,
        Outline = Ink,
        OutlineWidth = 4,
        Rim = Rim,
        RimWidth = 4,
        Shadow = 16,
    };

    /// <summary>A hollow in a panel: behind lists, bars and inputs.</summary>
    public static readonly PanelSprite Well = new(Ink.WithAlpha(0.75f), 16)
    {
        FillBottom = Ink.WithAlpha(0.55f),
        Rim = Rim.WithAlpha(0.35f),
        RimWidth = 2,
    };

    /// <summary>What a bar's fill lies in.</summary>
    public static readonly PanelSprite Trough = Well with { Outline = Ink, OutlineWidth = 3 };

    /// <summary>The light and the faint tiles that lie over a backdrop's gradient.</summary>
    public static readonly Sprite BackdropPattern = new DrawnSprite(Ornaments.BackdropPattern);

    /// <summary>White, to be tinted: a soft light behind a reward or a hero.</summary>
    public static readonly Sprite Glow = new DrawnSprite(Ornaments.Glow);

    /// <summary>White, to be tinted and turned.</summary>
    public static readonly Sprite Rays = new DrawnSprite(Ornaments.Rays, FixedAspect: 1);

    /// <summary>The glossy surface of something to press.</summary>
    public static PanelSprite Face(Color color, float radius = Radius) => new(color.Lighter(0.1f), radius)
    {
        FillBottom = color with { G = color.G * 0.88f },
        Outline = Ink,
        OutlineWidth = 4,
        Lip = 9,
        Gloss = 0.3f,
        Shadow = 8,
    };

    /// <summary>The matt surface of a card or a row.</summary>
    public static PanelSprite Tile(Color color) => new(color.Lighter(0.06f), 16)
    {
        FillBottom = color.Darker(0.14f),
        Outline = Ink,
        OutlineWidth = 3,
        Rim = Color.White.WithAlpha(0.14f),
        RimWidth = 3,
        Lip = 6,
    };

    public static PanelSprite BarFill(Color color) =>
        new(color.Lighter(0.1f), 12) { FillBottom = color.Darker(0.12f), Gloss = 0.4f };

    public static PanelSprite Disc(Color color) => new(color.Lighter(0.15f), Round)
    {
        FillBottom = color.Darker(0.2f),
        Outline = Ink,
        OutlineWidth = 4,
        Rim = Color.White.WithAlpha(0.35f),
        RimWidth = 3,
    };

    public static PanelSprite Ring(Color color, float width) =>
        new(Color.Clear, Round) { Rim = color, RimWidth = width };

    public static IconSprite Icon(MaterialIconKind kind, Color? color = null) =>
        new(kind) { Color = color ?? Color.White, Outline = Ink };

    /// <summary>An icon on a coloured disc: how every ability, currency and mode is shown.</summary>
    public static Sprite Badge(MaterialIconKind kind, Color color) => Badge(Icon(kind), color);

    public static Sprite Badge(Sprite emblem, Color color) => new BadgeSprite(Disc(color), emblem);

    private sealed record BadgeSprite(Sprite Ground, Sprite Emblem) : Sprite
    {
        public override float Aspect => 1;

        public override void Draw(SKCanvas canvas, SKRect area)
        {
            Ground.Draw(canvas, area);
            Emblem.Draw(canvas, SKRect.Inflate(area, area.Width * -0.2f, area.Height * -0.2f));
        }
    }
}
