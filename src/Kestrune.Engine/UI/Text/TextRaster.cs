/*
 * Draws a block that has already been flowed, since it relies on the glyph positions and font size
 * that TextBlock.Flow left. Render layers the outline, the letters, then sprites and underlines on
 * one surface. DrawLetters works in runs of equal style, because each run needs its own setting of
 * the typeface's shared font.
 */
using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>Turns a block of text into pixels, outline and all.</summary>
internal static class TextRaster
{
    /// <summary>
    /// In pixels. The scale is not reduced to fit, so what lies beyond is cut off.
    /// </summary>
    private const int LargestSide = 4096;

    /// <param name="origin">The block's origin within the picture, in units of layout.</param>
    public static SKImage Render(
        TextBlock block, Vector2 size, Vector2 origin, float density, Color color, Color outline, float outlineWidth)
    {
        // The added pixel makes up for the cast's rounding down: 100.4 becomes 101. An empty size
        // still gets one pixel.
        var pixels = Vector2.Clamp(size * density + Vector2.One, Vector2.One, new Vector2(LargestSide));
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        var canvas = surface.Canvas;
        canvas.Scale(density);
        canvas.Translate(origin.X, origin.Y);
        if (outlineWidth > 0)
        {
            // A stroke is centred on the letter's edge, so half of the doubled width lies outside
            // and the fill covers the rest.
            using var stroke = outline.ToPaint(outlineWidth * 2);
            DrawLetters(canvas, block, stroke, drop: outlineWidth * 0.8f);
            DrawLetters(canvas, block, stroke);
        }

        using var fill = color.ToPaint();
        DrawLetters(canvas, block, fill, color);
        DrawDecorations(canvas, block, fill, color);
        return surface.Snapshot();
    }

    private static void DrawLetters(
        SKCanvas canvas, TextBlock block, SKPaint paint, Color? color = null, float drop = 0)
    {
        using var builder = new SKTextBlobBuilder();
        var glyphs = block.Glyphs;
        // A sprite or line break leaves end at start, so the loop must step over it by one.
        for (int start = 0, end; start < glyphs.Count; start = Math.Max(end, start + 1))
        {
            var style = glyphs[start].Style;
            end = start;
            while (end < glyphs.Count && glyphs[end] is { Sprite: null, CodePoint: not '\n' }
                && glyphs[end].Style == style)
                end++;
            if (end == start)
                continue;

            var run =
                builder.AllocatePositionedRun(style.Face.At(block.FontSize * style.Scale, style.Italic), end - start);
            for (var i = start; i < end; i++)
            {
                run.Glyphs[i - start] = glyphs[i].Id;
                run.Positions[i - start] = new SKPoint(glyphs[i].Position.X, glyphs[i].Position.Y);
            }

            // The outline passes give no colour, so colour tags do not affect them.
            if (color is { } plain)
                paint.Color = (style.Color ?? plain).ToSkia();
            using var blob = builder.Build();
            canvas.DrawText(blob, 0, drop, paint);
        }
    }

    private static void DrawDecorations(SKCanvas canvas, TextBlock block, SKPaint paint, Color color)
    {
        // Underlines are drawn glyph by glyph, and smoothed edges could show seams where they
        // meet. This alters the shared fill paint, so the letters must come first.
        paint.IsAntialias = false;
        foreach (var glyph in block.Glyphs)
        {
            var (x, y) = (glyph.Position.X, glyph.Position.Y);
            var (size, width) = (block.FontSize * glyph.Style.Scale, block.FontSize * glyph.Advance);
            var sprite = Markup.SpriteOf(glyph, glyph.Style.Color ?? color);
            // At font size 32 and scale 1, an inline sprite gets a square of 38.4 units whose top
            // is 30.56 above the baseline.
            sprite?.Draw(canvas, sprite.Fitted(SKRect.Create(x, y - size * TextBlock.Ascent, width, width)));
            if (!glyph.Style.Underline)
                continue;
            paint.Color = (glyph.Style.Color ?? color).ToSkia();
            canvas.DrawRect(x, y + size * 0.1f, width, size * 0.08f, paint);
        }
    }
}
