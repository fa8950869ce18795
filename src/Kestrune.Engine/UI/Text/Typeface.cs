/*
 * Supplies glyph ids and advances to Markup, and a sized font to TextRaster. Each typeface is made
 * on first use and kept, and has one mutable font. GlyphOf resizes that font when it meets a new
 * character, so a font from At must be used before either is called again.
 */
using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>One of the embedded fonts.</summary>
public sealed class Typeface
{
    private const float MeasuringSize = 256;

    private readonly Dictionary<int, (ushort Id, float Advance)> _glyphs = [];
    private readonly SKFont _font;

    private Typeface(string resource)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream(resource);
        using var data = SKData.Create(stream);
        _font = new SKFont(SKTypeface.FromData(data))
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
    }

    public static Typeface Medium => field ??= new Typeface("Roboto-Medium.ttf");
    public static Typeface Black => field ??= new Typeface("Roboto-Black.ttf");

    /// <summary>The one shared font, set to that size until the next call.</summary>
    public SKFont At(float size, bool italic = false)
    {
        (_font.Size, _font.SkewX) = (size, italic ? -0.2f : 0);
        return _font;
    }

    /// <summary>The advance is a fraction of the font size.</summary>
    internal (ushort Id, float Advance) GlyphOf(int codePoint)
    {
        if (_glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;
        // Must come before the measuring below, which relies on the size it sets. An advance of
        // 128 at size 256 is kept as 0.5.
        var id = At(MeasuringSize).GetGlyph(codePoint);
        return _glyphs[codePoint] = (id, _font.MeasureText([id]) / MeasuringSize);
    }
}
