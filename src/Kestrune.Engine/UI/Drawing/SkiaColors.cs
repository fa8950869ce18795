/*
 * Converts engine colours to Skia's 8-bit channels and builds paints from them; a stroke width of
 * 0, the default, fills shapes instead of outlining them.
 */
using SkiaSharp;

namespace Kestrune.Engine.UI;

public static class SkiaColors
{
    public static SKColor ToSkia(this Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    /// <summary>A smooth-edged paint, which the caller disposes.</summary>
    public static SKPaint ToPaint(this Color color, float strokeWidth = 0) => new()
    {
        Color = color.ToSkia(),
        IsAntialias = true,
        IsStroke = strokeWidth > 0,
        StrokeWidth = strokeWidth,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
}
