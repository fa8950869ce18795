using SkiaSharp;

namespace Kestrune.Content.Abilities;

/// <summary>
/// A ball of fire flying down to the left, its flames streaming behind it and a flame at its heart: drawn as the
/// icons are, white in a dark outline on a grid of 24 units, since no icon of the kit reads as one at a button's size.
/// </summary>
public sealed record FireballEmblem : Sprite
{
    private const float GridSize = 24;

    private const string Ball =
        "M4.4 10.4A6.5 6.5 0 1 0 13.6 19.6C16 19.8 18.5 18.8 20.6 16.2C18.6 16.6 17.2 16 16.2 14.8C18.6 11.6 20.4 7.2 "
        + "21.6 2.4C17.6 5 14.6 6.6 12.2 9.2C11.6 7.4 10.4 5.6 8.6 3.6C7.2 5.8 6 8 4.4 10.4Z";

    private const string Heart =
        "M9 12.2C10.8 13.6 12.4 15.2 11.6 17C11 18.4 9.4 18.8 8.2 18.4C6.6 17.8 6.2 16 7 14.6C7.4 15.6 8.2 16 8.8 15.6"
        + "C9.4 15 9.4 13.8 9 12.2Z";

    public override float Aspect => 1;
    public override float Overhang => 12;

    public override void Draw(SKCanvas canvas, SKRect area)
    {
        using var path = SKPath.ParseSvgPathData(Ball + Heart);
        path.FillType = SKPathFillType.EvenOdd;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Location);
        canvas.Scale(area.Width / GridSize);

        // The outline drops a little below the shape, as the icons' does.
        using var outline = Theme.Ink.ToPaint(strokeWidth: MathF.Min(2.4f, 10 * GridSize / area.Width));
        canvas.DrawPath(path, outline);
        canvas.Translate(0, outline.StrokeWidth / 3);
        canvas.DrawPath(path, outline);
        canvas.Translate(0, -outline.StrokeWidth / 3);
        using var fill = Color.White.ToPaint();
        canvas.DrawPath(path, fill);
    }
}
