namespace Kestrune.Core.Model;

/// <summary>A box as its centre and its extents, which are half its size.</summary>
public struct SimpleBounds(Bounds bounds)
{
    public float cx = bounds.Center.X;
    public float cy = bounds.Center.Y;
    public float cz = bounds.Center.Z;
    public float ex = bounds.Extents.X;
    public float ey = bounds.Extents.Y;
    public float ez = bounds.Extents.Z;

    public static implicit operator SimpleBounds(Bounds bounds) => new(bounds);
    public static implicit operator Bounds(SimpleBounds b) => new(new(b.cx, b.cy, b.cz), new(b.ex, b.ey, b.ez));
}
