using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>A drawing that fits any rectangle. Equal sprites share their pixels, so they are cheap to make.</summary>
public abstract record Sprite
{
    /// <summary>Width over height, kept within any rectangle; 0 stretches.</summary>
    public virtual float Aspect => 0;

    /// <summary>How far it draws outside its rectangle, as a shadow does.</summary>
    public virtual float Overhang => 0;

    /// <summary>Above 0: only a border this wide holds detail, and the middle may be stretched.</summary>
    public virtual float Border => 0;

    /// <summary>Draws in units of layout, with Y downwards. It may be slow: the result is kept.</summary>
    public abstract void Draw(SKCanvas canvas, SKRect area);

    internal SKRect Fitted(SKRect area) => Aspect > 0 ? area.AspectFit(new SKSize(Aspect, 1)) : area;
}
