using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrune.Engine.Physics;

/// <summary>Where a moving shape first touches another. Shapes that overlap from the start miss each other.</summary>
internal static class Sweeps
{
    private const float Touching = 1e-4f;
    private const int MostAdvances = 24;

    /// <summary>Casts a point, a sphere or a box, whose centre is the ray's origin.</summary>
    public static bool Cast<T>(in Solid shape, in Ray ray, float reach, in T target, out RayHit hit)
        where T : struct, IConvex =>
        shape.IsRound ? Sphere(ray, shape.Radius, reach, target, out hit)
        : shape.Extents == Vector3.Zero ? target.Intersect(ray, reach, out hit)
        : Box(shape, ray, reach, target, out hit);

    // Each advance goes up to the plane that touches the target at its nearest point, so it can never overshoot.
    public static bool Sphere<T>(in Ray ray, float radius, float reach, in T target, out RayHit hit)
        where T : struct, IConvex
    {
        hit = default;
        var travelled = 0f;
        for (var i = 0; i < MostAdvances && travelled <= reach; i++)
        {
            var center = ray.At(travelled);
            var core = target.NearestOnCore(center);
            var away = center - core;
            var length = away.Length();
            var gap = length - radius - target.Radius;
            var normal = length > 1e-5f ? away / length : Vector3.Zero;
            var approach = -Vector3.Dot(normal, ray.Direction);
            if (approach <= 1e-6f || (i == 0 && gap < -Touching))
                return false;
            if (gap < Touching)
            {
                hit = new RayHit(core + normal * target.Radius, normal, travelled);
                return true;
            }

            travelled += gap / approach;
        }

        return false;
    }

    /// <summary>The distances at which a line enters each pair of a centred box's faces, and leaves the box.</summary>
    public static (Vector3 Entry, float Exit) Slabs(Vector3 origin, Vector3 direction, Vector3 extents) =>
        SlabsAtRate(origin, RateOf(direction), extents);

    /// <summary>
    /// The direction as the slab tests divide by it, for a caller that tests many boxes along one line. It is never
    /// quite parallel to an axis, which spares a division of zero by zero.
    /// </summary>
    public static Vector3 RateOf(Vector3 direction) =>
        Vector3.CopySign(Vector3.MaxNative(Vector3.Abs(direction), new Vector3(1e-12f)), direction);

    /// <param name="rate">From <see cref="RateOf"/>.</param>
    public static bool CrossesAtRate(Vector3 origin, Vector3 rate, float reach, in Bounds bounds)
    {
        var (from, extents) = (origin - bounds.Center, bounds.Extents + new Vector3(Touching));

        // A line that starts inside enters every pair of faces before it and leaves after it, so the slabs could
        // only agree.
        if (reach >= 0 && Vector3.LessThanAll(Vector3.Abs(from), extents))
            return true;
        var (entry, exit) = SlabsAtRate(from, rate, extents);
        return exit >= 0 && Vector3.LessThanOrEqualAll(entry, new Vector3(MathF.Min(exit, reach)));
    }

    private static (Vector3 Entry, float Exit) SlabsAtRate(Vector3 origin, Vector3 rate, Vector3 extents)
    {
        var (first, second) = ((-extents - origin) / rate, (extents - origin) / rate);
        var exit = Vector3.MaxNative(first, second);
        return (Vector3.MinNative(first, second), MathF.Min(exit.X, MathF.Min(exit.Y, exit.Z)));
    }

    private static bool Box<T>(in Solid box, in Ray ray, float reach, in T target, out RayHit hit)
        where T : struct, IConvex
    {
        var met = NarrowPhase.Sweep(
            target, box, JQuaternion.Identity, JVector.Zero, ray.Direction,
            out var point, out _, out var axis, out var distance);
        Vector3 normal = axis;
        hit = new RayHit(point, Vector3.Dot(normal, ray.Direction) > 0 ? -normal : normal, distance);
        return met && distance > 0 && distance <= reach;
    }
}
