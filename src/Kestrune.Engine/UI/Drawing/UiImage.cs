/*
 * Paints a plain rectangle, a picture, a full ring or, for the rest, a bake fetched from the
 * SpriteCache. BakeAt repeats the choices and the key of Paint and PaintBaked, so that UiPainter
 * can bake ahead exactly what a frame will look up. A change to one must be made in the other.
 */
using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>A sprite multiplied by a colour; without a sprite, a plain rectangle.</summary>
public sealed class UiImage : Graphic
{
    private BakedSprite? _baked;

    public Sprite? Sprite { get; set; }
    public FillKind Fill { get; set; }

    public float FillAmount
    {
        get;
        // NaN counts as empty, and clamping makes the exact tests against 0 and 1 reliable.
        set => field = float.IsNaN(value) ? 0 : Scalar.Clamp01(value);
    } = 1;

    internal override void Paint(in Brush brush)
    {
        if (FillAmount == 0)
            return;
        var area = SKRect.Create(brush.Size);
        // A bar narrows the rectangle itself, the other straight fills only clip. The clip is
        // undone by UiPainter, which saves and restores the canvas around each graphic.
        if (Fill == FillKind.Bar)
            area.Right *= FillAmount;
        else if (FillAmount < 1 && Fill < FillKind.Clockwise)
            brush.Canvas.ClipRect(FilledPart(area));

        if (Sprite is null)
            brush.Canvas.DrawRect(area, brush.Solid(Color));
        else if (Sprite is PictureSprite picture)
            picture.Draw(brush.Canvas, picture.Fitted(area), brush.Tinted(Color));
        else if (Sprite is RingSprite ring && FillAmount == 1)
            ring.Draw(brush.Canvas, area, brush.Density, brush.Tinted(Color));
        else
            PaintBaked(brush, Sprite, area);
    }

    /// <summary>The bake that it draws at that size, if it draws one.</summary>
    internal BakeKey? BakeAt(SKSize size, float density) =>
        FillAmount == 0 || Sprite is null or PictureSprite || (Sprite is RingSprite && FillAmount == 1)
            ? null
            : BakedSprite.KeyFor(Sprite, Sprite.Fitted(SKRect.Create(size)).Size, density, !IsSlice);

    /// <summary>
    /// Relies on the order of FillKind: the straight fills come before Clockwise.
    /// </summary>
    private bool IsSlice => FillAmount < 1 && Fill >= FillKind.Clockwise;

    private void PaintBaked(in Brush brush, Sprite sprite, SKRect area)
    {
        // Keyed by the whole rectangle, not the narrowed area, so a moving bar keeps one bake.
        var key = BakedSprite.KeyFor(sprite, sprite.Fitted(SKRect.Create(brush.Size)).Size, brush.Density, !IsSlice);
        _baked = brush.Sprites.Get(key, _baked, brush.Canvas);
        if (IsSlice)
            _baked.DrawSlice(brush.Canvas, sprite.Fitted(area), Sweep, brush.Tinted(Color));
        else
            _baked.Draw(brush.Canvas, sprite.Fitted(area), brush.Tinted(Color));
    }

    private float Sweep => FillAmount * (Fill == FillKind.Clockwise ? 360 : -360);

    /// <summary>
    /// The area starts at 0, so lengths serve as coordinates: FromRight at 0.25 of 200 pixels
    /// starts at 150.
    /// </summary>
    private SKRect FilledPart(SKRect area) => Fill switch
    {
        FillKind.FromLeft => area with { Right = area.Width * FillAmount },
        FillKind.FromRight => area with { Left = area.Width * (1 - FillAmount) },
        FillKind.FromTop => area with { Bottom = area.Height * FillAmount },
        _ => area with { Top = area.Height * (1 - FillAmount) },
    };
}
