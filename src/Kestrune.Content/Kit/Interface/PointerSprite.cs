using SkiaSharp;

namespace Kestrune.Content.Kit;

/// <summary>
/// A hand that points at what to press: white in a broad dark outline within a soft dark halo, so that it stands out
/// on a white icon as well as on a dark panel, whichever way it is turned.
/// </summary>
public sealed record PointerSprite(MaterialIconKind Kind) : Sprite
{
    // In the icon's own units, 24 across.
    private const float GridSize = 24;
    private const float OutlineWidth = 3.6f;
    private const float HaloWidth = 6;
    private const float HaloBlur = 1;

    public override float Aspect => 1;
    public override float Overhang => 40;

    /// <summary>The part of its area that the icon and its outline cover, in fractions from its lower left.</summary>
    /// <remarks>The faint halo beyond the outline may reach past it.</remarks>
    public Rect DrawnPart()
    {
        using var path = SKPath.ParseSvgPathData(IconData.Of(Kind));
        var bounds = path.TightBounds;
        bounds.Inflate(OutlineWidth / 2, OutlineWidth / 2);
        return new Rect(
            bounds.Left / GridSize, 1 - bounds.Bottom / GridSize, bounds.Width / GridSize, bounds.Height / GridSize);
    }

    public override void Draw(SKCanvas canvas, SKRect area)
    {
        using var path = SKPath.ParseSvgPathData(IconData.Of(Kind));
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Location);
        canvas.Scale(area.Width / GridSize);

        using var halo = Theme.Ink.WithAlpha(0.45f).ToPaint(HaloWidth);
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, HaloBlur);
        canvas.DrawPath(path, halo);
        using var outline = Theme.Ink.ToPaint(OutlineWidth);
        canvas.DrawPath(path, outline);
        using var fill = Color.White.ToPaint();
        canvas.DrawPath(path, fill);
    }
}
