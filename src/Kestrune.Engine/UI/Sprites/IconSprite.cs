/*
 * Draws the path that IconData holds for the kind, scaled by the area's width, with the outline
 * first so that the fill covers its inner half.
 */
using SkiaSharp;

namespace Kestrune.Engine.UI;

public sealed record IconSprite(MaterialIconKind Kind) : Sprite
{
    private const float GridSize = 24;

    public Color Color { get; init; } = Color.White;

    /// <summary>Unless clear, it also drops a little below the icon.</summary>
    public Color Outline { get; init; }

    public override float Aspect => 1;
    public override float Overhang => Outline.A > 0 ? 12 : 0;

    public override void Draw(SKCanvas canvas, SKRect area)
    {
        using var path = SKPath.ParseSvgPathData(IconData.Of(Kind));
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Location);
        canvas.Scale(area.Width / GridSize);
        if (Outline.A > 0)
        {
            // The width is in grid units, capped at 10 of the area's: an area 48 wide gives 2.4,
            // drawn as 4.8, and one 240 wide gives 1, drawn as 10.
            using var outline = Outline.ToPaint(strokeWidth: MathF.Min(2.4f, 10 * GridSize / area.Width));
            canvas.DrawPath(path, outline);
            canvas.Translate(0, outline.StrokeWidth / 3);
            canvas.DrawPath(path, outline);
            canvas.Translate(0, -outline.StrokeWidth / 3);
        }

        using var fill = Color.ToPaint();
        canvas.DrawPath(path, fill);
    }
}
