/*
 * Passes the canvas and area straight to the given function, and reports FixedAspect as its
 * Aspect.
 */
using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>A sprite drawn by a function.</summary>
public sealed record DrawnSprite(Action<SKCanvas, SKRect> Drawing, float FixedAspect = 0) : Sprite
{
    public override float Aspect => FixedAspect;

    public override void Draw(SKCanvas canvas, SKRect area) => Drawing(canvas, area);
}
