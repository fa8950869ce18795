/*
 * Draws the game's logo as vector art and lays it out as a scene element. Crest and Wordmark wrap
 * the two draw methods as sprites, and Build places both over a fan of rays with a subtitle. Each
 * draw method moves the canvas to the middle of its area, scales it by width alone to a fixed
 * drawing space, and paints from back to front. Emboss and Stroke do the shared painting, and
 * Vista.Fill supplies the gradients.
 */
using SkiaSharp;

namespace Kestrune.Content.Startup;

/// <summary>The game's name in gold, under a winged shield.</summary>
public static class Logo
{
    private const string Name = "KESTRUNE";

    private static readonly Color PaleGold = Color.Hex(0xFFF3B0);
    private static readonly Color DeepGold = Color.Hex(0xB8541A);

    /// <summary>
    /// The aspect of 2 matches the 400 by 200 drawing space; the scale comes from the width alone,
    /// so the two must agree.
    /// </summary>
    public static Sprite Crest { get; } = new DrawnSprite(DrawCrest, FixedAspect: 2);
    public static Sprite Wordmark { get; } = new DrawnSprite(DrawWordmark, FixedAspect: 4);

    public static SceneObject Build() => Ui.Element(
            "Logo",
            Ui.Rays(Theme.Primary.WithAlpha(0.22f)).Size(1000).Moved(0, 120),
            Ui.Image(Crest, "Crest").Size(720, 360).Anchor(Corner.Top),
            Ui.Image(Wordmark, "Wordmark").Size(1200, 300).Anchor(Corner.Bottom, margin: 40),
            Ui.Title("H E R O   A R E N A", Theme.HeadingText).Tinted(PaleGold).Anchor(Corner.Bottom, margin: 14))
        .Size(1200, 600);

    // Drawn 400 by 200, about its middle.
    private static void DrawCrest(SKCanvas canvas, SKRect area)
    {
        const string Shield = "M0 -88 Q30 -68 62 -68 V0 Q62 58 0 92 Q-62 58 -62 0 V-68 Q-30 -68 0 -88Z";
        const string Wing = "M50 -44 Q120 -52 190 -88 Q186 -46 146 -30 L172 -32 Q160 4 120 8 L142 12 Q124 42 92 38 "
            + "L106 48 Q80 66 44 50Z";
        const string Rune = "M-22 -46 V48 M26 -42 L-20 0 L28 42";

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(area.Width / 400);
        // Each pass flips the canvas, so the first draws the mirrored wing and the second the
        // plain one. Two flips cancel out, which leaves the shield and rune unmirrored.
        for (var side = 0; side < 2; side++)
        {
            canvas.Scale(-1, 1);
            Emboss(canvas, Wing, Color.White, Theme.Muted.Darker(0.1f));
        }

        Emboss(canvas, Shield, PaleGold, Theme.Orange);
        // This scale stays in force to the end: the smaller shield leaves a gold rim, and the
        // rune's points and stroke widths shrink with it.
        canvas.Scale(0.8f);
        Emboss(canvas, Shield, Theme.Secondary.Lighter(0.2f), Theme.Violet.Darker(0.3f));
        using var rune = SKPath.ParseSvgPathData(Rune);
        Stroke(canvas, rune, Theme.Ink, 28);
        Stroke(canvas, rune, Color.White, 16);
    }

    // Drawn 1200 by 300, about its middle. The letters grow towards both ends, along a shared baseline.
    private static void DrawWordmark(SKCanvas canvas, SKRect area)
    {
        const float Depth = 16;

        // The size of the middle letters, and how much larger the two at the ends are.
        const float MiddleSize = 186;
        const float OuterGrowth = 52;

        using var letters = new SKPathBuilder();
        var pen = 0f;
        foreach (var (index, letter) in Name.Index())
        {
            // Runs from 1 at the ends to 1/7 beside the middle. The fourth power keeps the growth
            // to the outer letters: the first gets 186 + 52 = 238, the second only about 200.
            var outward = MathF.Abs(index * 2f / (Name.Length - 1) - 1);
            var font = Typeface.Black.At(MiddleSize + OuterGrowth * MathF.Pow(outward, 4));
            // Larger letters start lower by half their growth, which is 26 for the two at the
            // ends.
            using var outline = font.GetTextPath($"{letter}", new SKPoint(pen, (font.Size - MiddleSize) * 0.5f));
            letters.AddPath(outline);
            pen += font.MeasureText($"{letter}") + 4;
        }

        using var word = letters.Detach();
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(area.Width / 1200);
        // The outline is stroked once at the foot of the extrusion and once at the face, so ink
        // surrounds the whole depth.
        canvas.Translate(-pen / 2, 56 + Depth);
        Stroke(canvas, word, Theme.Ink, 30);
        canvas.Translate(0, -Depth);
        Stroke(canvas, word, Theme.Ink, 30);
        // Sixteen copies, from the lowest up to one unit below the face, build the solid side; the
        // face must come after them.
        for (var layer = Depth; layer > 0; layer--)
        {
            using var sunk = new SKAutoCanvasRestore(canvas);
            canvas.Translate(0, layer);
            Stroke(canvas, word, DeepGold, 6);
        }

        Stroke(canvas, word, PaleGold, 6);
        Vista.Fill(canvas, word, PaleGold, Theme.Primary, Theme.Orange);
    }

    /// <summary>
    /// The ink goes first and is centred on the edge, so the fill hides its inner half and 6 of the
    /// 12 units remain outside.
    /// </summary>
    private static void Emboss(SKCanvas canvas, string outline, Color top, Color bottom)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        Stroke(canvas, path, Theme.Ink, 12);
        Vista.Fill(canvas, path, top, bottom);
    }

    private static void Stroke(SKCanvas canvas, SKPath path, Color color, float width)
    {
        using var paint = color.ToPaint();
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeJoin, paint.StrokeCap) = (SKStrokeJoin.Round, SKStrokeCap.Round);
        canvas.DrawPath(path, paint);
    }
}
