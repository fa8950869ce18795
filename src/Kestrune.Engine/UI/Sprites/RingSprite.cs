using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>
/// A circle's line, as wide as its rectangle, in white so that its element can colour it. It is drawn where it is
/// shown and never baked: a ring on a map can be many times the size of the screen, and each bake of it would be
/// 16 MB of nothing at the largest size there is, made again in every frame that it grows or shrinks.
/// </summary>
/// <param name="LineWidth">In units of layout. The half outside the rectangle is cut off, as in any sprite.</param>
public sealed record RingSprite(float LineWidth) : Sprite
{
    private static readonly SKPaint Line = new() { IsAntialias = true, IsStroke = true };

    public override void Draw(SKCanvas canvas, SKRect area)
    {
        using var white = Color.White.ToPaint();
        Draw(canvas, area, 1, white);
    }

    /// <param name="density">Pixels to a unit of layout.</param>
    /// <param name="paint">Whose colour and filter it takes.</param>
    internal void Draw(SKCanvas canvas, SKRect area, float density, SKPaint paint)
    {
        (Line.Color, Line.ColorFilter, Line.StrokeWidth) = (paint.Color, paint.ColorFilter, LineWidth * density);
        canvas.Save();
        canvas.ClipRect(area);
        canvas.DrawCircle(area.MidX, area.MidY, area.Width / 2, Line);
        canvas.Restore();
        Line.ColorFilter = null;
    }
}
