/*
 * Keeps a centre and half size, and derives corners, tests and enlarged boxes from them, each
 * operation returning a new value. Extents should not be negative: FromCorners with a min above
 * its max gives such a box, and Contains is then false for every point.
 */
namespace Kestrune.Engine.Mathematics;

/// <summary>An axis-aligned box. <paramref name="Extents"/> is half its size.</summary>
public record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public readonly Vector3 Size => Extents * 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromSize(Vector3 center, Vector3 size) => new(center, size / 2);
    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    /// <summary>
    /// Boxes meet when, on each axis, their centres are no farther apart than the two half sizes
    /// together. Touching faces count: centres 2 apart with extents of 1 intersect.
    /// </summary>
    public readonly bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(other.Center - Center), Extents + other.Extents);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));
    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);
    public readonly Bounds Grown(float margin) => new(Center, Extents + new Vector3(margin));

    /// <summary>The smallest axis-aligned box around this one after it is transformed.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * Extents.X
        + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * Extents.Y
        + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * Extents.Z);
}
