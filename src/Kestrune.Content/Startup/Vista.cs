/*
 * Paints a dusk landscape in code as four sprites: sky, far mountains, citadel and forest. Each
 * draw method works out points within the area it is given and passes them through Spire, Hills or
 * Polygon to Fill, which colours a shape from top to bottom. Y grows downwards, so heights are
 * subtracted from a ground line. Within a layer the order of drawing matters, as later shapes hide
 * the feet of earlier ones. The random generators have fixed seeds, so a layer comes out the same
 * each time it is drawn at the same size.
 */
using SkiaSharp;

namespace Kestrune.Content.Startup;

/// <summary>The layers of the loading screen's landscape, from the farthest to the nearest.</summary>
internal static class Vista
{
    private static readonly Color Afterglow = Color.Hex(0xFF9A62);
    private static readonly Color Haze = Color.Hex(0xB0579F);

    public static Sprite Sky { get; } = new DrawnSprite(DrawSky);
    public static Sprite FarRange { get; } = new DrawnSprite(DrawFarRange);
    public static Sprite Citadel { get; } = new DrawnSprite(DrawCitadel);
    public static Sprite Forest { get; } = new DrawnSprite(DrawForest);

    /// <summary>Fills a shape with colours that run from its top to its bottom.</summary>
    public static void Fill(SKCanvas canvas, SKPath shape, params Color[] colors)
    {
        // The gradient spans the shape's own bounds, not the canvas, so a small spire shows the
        // full range of colours just as a large one does. Without given positions the colours are
        // evenly spaced.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, shape.Bounds.Top), new SKPoint(0, shape.Bounds.Bottom),
            Array.ConvertAll(colors, color => color.ToSkia()), SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, IsDither = true };
        canvas.DrawPath(shape, paint);
    }

    private static void DrawSky(SKCanvas canvas, SKRect area)
    {
        // Five colours fall at 0, 25, 50, 75 and 100 per cent, so the repeated Afterglow keeps the
        // lowest quarter a flat colour.
        Polygon(
            canvas, [Theme.BackdropTop, Theme.BackdropBottom, Color.Hex(0x7B3FA6), Afterglow, Afterglow],
            new(area.Left, area.Top), new(area.Right, area.Top), new(area.Right, area.Bottom),
            new(area.Left, area.Bottom));
        var random = new Random(7);
        for (var star = 0; star < 140; star++)
        {
            // One number sets both height and brightness: stars fade from 0.8 opacity at the top
            // to nothing at 55 per cent of the way down.
            var depth = random.NextSingle();
            using var paint = Color.White.WithAlpha((1 - depth) * 0.8f).ToPaint();
            canvas.DrawCircle(
                area.Left + random.NextSingle() * area.Width, area.Top + depth * area.Height * 0.55f,
                1.2f + random.NextSingle() * 2.2f, paint);
        }
    }

    private static void DrawFarRange(SKCanvas canvas, SKRect area)
    {
        var random = new Random(3);
        // Runs past the right edge so that the flanks of peaks beyond it still fill the corner.
        for (var x = area.Left; x < area.Right + 200; x += 190 + random.NextSingle() * 110)
        {
            // About 0.52 to 0.62 of the height in the middle and 0.88 to 0.98 at the sides. Past
            // the right edge it can exceed 1, so the peak is capped at the top of the area.
            var rise = 0.52f + 0.36f * Outwardness(area, x) + random.NextSingle() * 0.1f;
            var peak = new SKPoint(x, area.Bottom - area.Height * Math.Min(rise, 1));
            var reach = area.Height * rise * 1.05f;
            var ridge = new SKPoint(x + reach * (random.NextSingle() * 0.4f - 0.2f), area.Bottom);
            // The lighter face is laid over the side of the peak that looks towards the middle.
            var sunward = x < area.MidX ? 1 : -1;
            Spire(canvas, [Color.Hex(0x5E3C9E), Haze], peak, reach, area.Bottom);
            Polygon(canvas, [Color.Hex(0xE98AA0), Haze], peak, ridge, new(x + reach * sunward, area.Bottom));
        }
    }

    private static void DrawCitadel(SKCanvas canvas, SKRect area)
    {
        Color[] stone = [Color.Hex(0x432F8C), Color.Hex(0x35267A)];
        // Walls and towers reach 20 below the ground line. The hills drawn last dip at most 14
        // below it, so they cover every footing.
        var ground = area.Bottom - area.Height * 0.46f;
        var footing = ground + 20;
        Polygon(
            canvas, stone, new(area.MidX - 330, footing), new(area.MidX - 330, ground - 60),
            new(area.MidX + 330, ground - 60), new(area.MidX + 330, footing));
        using var torchlight = Theme.Primary.ToPaint();
        using var merlon = stone[0].ToPaint();
        // Sixteen merlons, 24 wide and 40 apart, run from -312 to 312, so the row is symmetrical
        // about the middle. Each sinks 2 into the wall.
        for (var x = -312; x < 312; x += 40)
            canvas.DrawRect(area.MidX + x, ground - 76, 24, 18, merlon);
        foreach (var (offset, height) in ((float, float)[])[(-330, 100), (-150, 120), (0, 140), (150, 120), (330, 100)])
        {
            var (x, top) = (area.MidX + offset, ground - height);
            Polygon(canvas, stone, new(x - 34, top), new(x + 34, top), new(x + 40, footing), new(x - 40, footing));
            // The eaves overhang the tower by 14 on each side and lap 2 over its top, which leaves
            // no gap.
            Spire(canvas, [Theme.Danger.Darker(0.15f), stone[0]], new(x, top - 70), 48, top + 2);
            canvas.DrawRoundRect(x - 7, top + 20, 14, 26, 7, 7, torchlight);
        }

        Hills(canvas, area, stone, x => ground - 70 * MathF.Pow(Outwardness(area, x), 2) + 14 * MathF.Sin(x / 90));
    }

    private static void DrawForest(SKCanvas canvas, SKRect area)
    {
        Color[] night = [Theme.Surface, Theme.Ink];
        var random = new Random(11);
        for (var x = area.Left; x < area.Right; x += 40 + random.NextSingle() * 44)
        {
            // At most 30 in the middle and 126 to 180 at the sides. The loop below needs more than
            // 42, so no tree stands within about 28 per cent of the half-width from the middle.
            var size = (30 + 150 * MathF.Pow(Outwardness(area, x), 2)) * (0.7f + 0.3f * random.NextSingle());
            for (var tier = 0; tier < 3 && size > 42; tier++)
            {
                // For a size of 100 the tiers are 50 tall, start 26 apart and spread 34, 27 and 20
                // to each side, so they overlap. The lowest starts 12 under the ground, where the
                // hills drawn afterwards hide it.
                var (foot, spread) = (Ground(x) + 12 - tier * size * 0.26f, size * (0.34f - tier * 0.07f));
                Spire(canvas, [Theme.Surface, Theme.Surface], new(x, foot - size * 0.5f), spread, foot);
            }
        }

        Hills(canvas, area, night, Ground);

        float Ground(float x) => area.Bottom - 205 - 30 * Outwardness(area, x) + 8 * MathF.Sin(x / 130);
    }

    /// <summary>0 in the middle and 1 at either side: the land rises outwards, which leaves the logo clear.</summary>
    private static float Outwardness(SKRect area, float x) => MathF.Abs(x - area.MidX) / (area.Width / 2);

    /// <summary>
    /// Samples the height at 29 evenly spaced points from left to right, then closes the shape
    /// through the bottom right and bottom left corners; that order keeps the outline from crossing
    /// itself.
    /// </summary>
    private static void Hills(SKCanvas canvas, SKRect area, Color[] colors, Func<float, float> top)
    {
        const int Steps = 28;
        var skyline = Enumerable.Range(0, Steps + 1)
            .Select(step => area.Left + area.Width * step / Steps)
            .Select(x => new SKPoint(x, top(x)));
        Polygon(canvas, colors, [.. skyline, new(area.Right, area.Bottom), new(area.Left, area.Bottom)]);
    }

    private static void Spire(SKCanvas canvas, Color[] colors, SKPoint tip, float spread, float foot) =>
        Polygon(canvas, colors, tip, new(tip.X - spread, foot), new(tip.X + spread, foot));

    private static void Polygon(SKCanvas canvas, Color[] colors, params SKPoint[] corners)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly(corners);
        using var shape = outline.Detach();
        Fill(canvas, shape, colors);
    }
}
