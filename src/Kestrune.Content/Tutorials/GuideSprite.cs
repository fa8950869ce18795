/*
 * Draws the bird from filled vector shapes, each laid over the ones before it, so the order of the
 * calls decides what hides what. Draw maps the square of 100 units onto the given area, then
 * paints the body and, over it, the head. Both go through Shape for outlines written as SVG path
 * data, and the head also uses Dot for the eyes.
 */
using SkiaSharp;

namespace Kestrune.Content.Tutorials;

/// <summary>Kes, the kestrel who guides new players, drawn on a square of 100 units.</summary>
public sealed record GuideSprite : Sprite
{
    private static readonly Color Rust = Color.Hex(0xE8853D);
    private static readonly Color Slate = Color.Hex(0x7D9BD6);
    private static readonly Color Cream = Color.Hex(0xFFF1D6);

    /// <summary>
    /// Draw scales both axes by the width alone, which fits only a square area.
    /// </summary>
    public override float Aspect => 1;

    public override void Draw(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // Moving before scaling keeps the offset in the canvas's own units. In an area 300 wide
        // whose left is 50, x = 61 lands at 50 + 61 * 3 = 233.
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / 100);
        DrawBody(canvas);
        DrawHead(canvas);
    }

    private static void DrawBody(SKCanvas canvas)
    {
        // One wing waves, and the other is folded.
        Shape(canvas, Rust.Darker(0.1f),
            "M66 66 Q82 58 86 30 Q94 34 93 44 Q99 48 94 57 Q97 64 89 69 Q86 80 68 80Z");
        // The legs begin at y = 90 and the body reaches down to 93, so the body, drawn next, hides
        // their tops.
        Shape(canvas, Theme.Primary, "M37 90 L31 98 H46 L44 90Z M54 90 L52 98 H67 L61 90Z");
        Shape(canvas, Rust, "M26 54 Q16 93 48 93 Q81 93 71 54Z");
        Shape(canvas, Cream, "M36 60 Q29 90 49 90 Q68 90 62 60Z", outlined: false);
        Shape(canvas, Rust, "M41 75 l3 4 3-4Z M51 75 l3 4 3-4Z M46 82 l3 4 3-4Z", outlined: false);
        Shape(canvas, Rust.Darker(0.1f), "M28 60 Q10 68 13 88 Q20 88 22 84 Q33 80 28 60Z");
        // The hanging end comes before the band, which covers its top.
        Shape(canvas, Theme.Violet, "M54 62 L60 79 L69 74 L63 60Z");
        Shape(canvas, Theme.Violet, "M24 53 Q22 62 30 65 Q49 72 68 65 Q76 62 73 53Z");
    }

    private static void DrawHead(SKCanvas canvas)
    {
        // The crest's base at y = 14 disappears under the head, which must follow it.
        Shape(canvas, Slate, "M40 14 Q36 5 42 3 Q46 6 47 10 Q50 2 58 3 Q56 8 58 14Z");
        Shape(canvas, Slate, "M18 39 Q18 11 49 11 Q79 11 79 39 Q79 60 49 60 Q18 60 18 39Z");
        Shape(canvas, Cream, "M23 40 Q23 23 37 23 Q46 24 49 32 Q52 24 60 23 Q74 23 74 40 Q74 58 49 58 Q23 58 23 40Z",
            outlined: false);
        Shape(canvas, Slate.Darker(0.25f), "M30 43 Q29 51 33 54 Q36 50 36 44Z M67 43 Q68 51 64 54 Q61 50 61 44Z",
            outlined: false);
        // The eyes lie evenly about x = 48.5, where the beak's tip is. The offsets are not
        // mirrored, so both eyes look the same way and catch the same light.
        foreach (var x in (float[])[36, 61])
        {
            Dot(canvas, Theme.Primary, x, 37, 8.4f);
            Dot(canvas, Theme.Ink, x + 0.4f, 37, 6.6f);
            Dot(canvas, Color.White, x + 2.6f, 34.4f, 2.4f);
            Dot(canvas, Color.White, x - 1.8f, 39.6f, 1.1f);
        }

        Shape(canvas, Theme.Primary, "M43 43 Q49 37 54 43 Q54 49 48.5 54 Q43 49 43 43Z");
    }

    private static void Dot(SKCanvas canvas, Color color, float x, float y, float radius)
    {
        using var paint = color.ToPaint();
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>
    /// Fills the path, then reuses the paint to stroke its edge in ink. The stroke is 2 units wide
    /// and centred on the edge, so it adds 1 unit outside: the feet at y = 98 reach 99, still
    /// within the square.
    /// </summary>
    private static void Shape(SKCanvas canvas, Color color, string outline, bool outlined = true)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = color.ToPaint();
        canvas.DrawPath(path, paint);
        if (!outlined)
            return;
        (paint.Color, paint.IsStroke) = (Theme.Ink.ToSkia(), true);
        (paint.StrokeWidth, paint.StrokeJoin) = (2, SKStrokeJoin.Round);
        canvas.DrawPath(path, paint);
    }
}
