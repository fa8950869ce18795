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
