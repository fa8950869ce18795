using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>What a graphic paints with.</summary>
/// <param name="Size">The element's rectangle, in the canvas's present pixels.</param>
/// <param name="Density">Those pixels to a unit of layout.</param>
internal readonly record struct Brush(
    SKCanvas Canvas, SKSize Size, float Density, Shade Shade, Palette Palette, SpriteCache Sprites)
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public SKPaint Solid(Color color) => Palette.PaintFor(color, Color.White, Shade);
    public SKPaint Tinted(Color color) => Palette.PaintFor(Color.White.WithAlpha(color.A), color, Shade);
}
