using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrune.Engine.Physics;

/// <summary>Gaps and overlaps between two shapes at rest.</summary>
internal static class Proximity
{
    private const float Touching = 1e-4f;
    private const int SpineHalvings = 14;

    /// <summary>Exact when either shape is round; two sharp shapes are measured only once they overlap.</summary>
    public static Separation Measure<T>(in Solid shape, in T other) where T : struct, IConvex
    {
        if (shape.IsRound)
            return MeasureRound(shape, other);
        if (other is not Solid { IsRound: true } round)
            return Penetration(shape, other);
        var reverse = MeasureRound(round, shape);
        return new Separation(reverse.Gap, -reverse.Normal, reverse.Point + reverse.Normal * reverse.Gap);
    }

    /// <summary>
    /// Runs the overlap solver once for each kind of pair that it is given in play. Its first call compiles it, which
    /// takes a frame or more; made behind a loading screen, that is not paid at the first contact of a fight.
    /// </summary>
    /// <returns>Whether every pair overlapped, as each must for the solver to run all the way.</returns>
    public static bool Prepare()
    {
        var box = Solid.Box(Vector3.Zero, Vector3.One, Quaternion.Identity);
        var turned = Solid.Box(new Vector3(1.2f, 0.9f, 0.3f), Vector3.One, Quaternion.FromEuler(20, 30, 10));
        var face = new Triangle(new Vector3(-2, 0.5f, -2), new Vector3(2, 0.5f, -2), new Vector3(0, 0.5f, 2));
        var overlaps = Penetration(box, box.Moved(new Vector3(0.5f, 0.25f, 0.125f))).Gap < 0;
        overlaps &= Penetration(box, turned).Gap < 0;

        // A figure standing a centimetre into a wide floor, as the heroes do, takes the solver's way for a shallow
        // contact with a face; a deeper one does not.
        var floor = Solid.Box(new Vector3(0, -10, 0), new Vector3(50, 10, 50), Quaternion.Identity);
        var standing = Solid.Capsule(new Vector3(1, 0.89f, 1), 0.4f, 1.8f, Quaternion.Identity);
        overlaps &= Penetration(standing, floor).Gap < 0;
        return overlaps & Penetration(box, face).Gap < 0;
    }

    public static Separation Penetration<T>(in Solid shape, in T other) where T : struct, IConvex
    {
        var overlap = NarrowPhase.MprEpa(
            shape, other, JQuaternion.Identity, JVector.Zero, out _, out var at, out var axis, out _);
        if (!overlap)
            return Separation.Apart;
        var (forth, back) = (Along(shape, other, axis), Along(shape, other, -axis));
        return (forth.Gap > back.Gap ? forth : back) with { Point = at };
    }

    /// <summary>The gap as seen along one direction only.</summary>
    public static Separation Along<T>(in Solid shape, in T other, Vector3 normal) where T : struct, IConvex
    {
        var deepest = shape.Farthest(-normal);
        var gap = Vector3.Dot(deepest - other.Farthest(normal), normal);
        return new Separation(gap, normal, deepest - normal * gap);
    }

    private static Separation MeasureRound<T>(in Solid shape, in T other) where T : struct, IConvex
    {
        var onSpine = NearestOnSpine(shape, other, out var onCore);
        var distance = Vector3.Distance(onSpine, onCore);
        if (distance < Touching * (1 + shape.Extents.Y * 4))
            return other.Expel(shape);
        var normal = (onSpine - onCore) / distance;
        return new Separation(distance - shape.Radius - other.Radius, normal, onCore + normal * other.Radius);
    }

    // The distance to a convex shape falls and then rises along a line, so its slope says which half to keep.
    // Floors and upright walls are settled by the first test.
    private static Vector3 NearestOnSpine<T>(in Solid shape, in T other, out Vector3 onCore) where T : struct, IConvex
    {
        var half = shape.HalfSpine;
        var point = shape.Center - half;
        onCore = other.NearestOnCore(point);
        if (Vector3.Dot(point - onCore, half) >= 0)
            return point;

        point = shape.Center + half;
        onCore = other.NearestOnCore(point);
        if (Vector3.Dot(point - onCore, half) <= 0)
            return point;

        for (var i = 0; i < SpineHalvings; i++, half /= 2)
        {
            var slope = Vector3.Dot(point - onCore, half);
            if (slope == 0)
                break;
            point += slope > 0 ? -half : half;
            onCore = other.NearestOnCore(point);
        }

        return point;
    }
}
