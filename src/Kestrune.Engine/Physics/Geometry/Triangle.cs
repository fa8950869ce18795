using Jitter2.LinearMath;

namespace Kestrune.Engine.Physics;

/// <summary>One face of a mesh collider. It is solid from both sides.</summary>
internal readonly struct Triangle(Vector3 a, Vector3 b, Vector3 c) : IConvex
{
    // Rays along an edge that two faces share must not slip between them.
    private const float EdgeTolerance = 1e-5f;

    public Vector3 A { get; } = a;
    public Vector3 B { get; } = b;
    public Vector3 C { get; } = c;

    /// <summary>The normal, as long as twice the area. Kept: every search for the nearest point reads it.</summary>
    public Vector3 Cross { get; } = Vector3.Cross(b - a, c - a);

    public float Radius => 0;

    public Vector3 Normal => Vector3.Normalize(Cross);
    public Vector3 Min => Vector3.MinNative(A, Vector3.MinNative(B, C));
    public Vector3 Max => Vector3.MaxNative(A, Vector3.MaxNative(B, C));

    public Vector3 NearestOnCore(Vector3 point)
    {
        // Each edge and the way to the point from its start serve both the test for the inside and the edge's nearest
        // point.
        var cross = Cross;
        var (ab, bc, ca) = (B - A, C - B, A - C);
        var (fromA, fromB, fromC) = (point - A, point - B, point - C);
        if (IsInside(ab, fromA, cross) && IsInside(bc, fromB, cross) && IsInside(ca, fromC, cross))
            return point - cross * (Vector3.Dot(fromA, cross) / cross.LengthSquared());
        var (onAb, onBc, onCa) = (OnEdge(A, ab, fromA), OnEdge(B, bc, fromB), OnEdge(C, ca, fromC));
        var (toBc, toCa) = (Vector3.DistanceSquared(point, onBc), Vector3.DistanceSquared(point, onCa));
        var (nearer, toNearer) = toBc < toCa ? (onBc, toBc) : (onCa, toCa);
        return Vector3.DistanceSquared(point, onAb) < toNearer ? onAb : nearer;

        static bool IsInside(Vector3 edge, Vector3 offset, Vector3 cross) =>
            Vector3.Dot(Vector3.Cross(edge, offset), cross) > 0;

        static Vector3 OnEdge(Vector3 from, Vector3 edge, Vector3 offset) =>
            from + edge * Scalar.Clamp01(Vector3.Dot(offset, edge) / edge.LengthSquared());
    }

    public Vector3 Farthest(Vector3 direction)
    {
        var best = Vector3.Dot(B - A, direction) > 0 ? B : A;
        return Vector3.Dot(C - best, direction) > 0 ? C : best;
    }

    public Separation Expel(in Solid intruder) =>
        Proximity.Along(intruder, this, Vector3.Dot(intruder.Center - A, Cross) < 0 ? -Normal : Normal);

    public bool Intersect(in Ray ray, float reach, out RayHit hit)
    {
        hit = default;
        var (side, otherSide, offset) = (B - A, C - A, ray.Origin - A);
        var (p, q) = (Vector3.Cross(ray.Direction, otherSide), Vector3.Cross(offset, side));
        var facing = Vector3.Dot(side, p);
        var (u, v) = (Vector3.Dot(offset, p) / facing, Vector3.Dot(ray.Direction, q) / facing);
        var distance = Vector3.Dot(otherSide, q) / facing;
        var hits = u >= -EdgeTolerance && v >= -EdgeTolerance && u + v <= 1 + EdgeTolerance
            && distance >= 0 && distance <= reach;
        if (hits)
            hit = new RayHit(ray.At(distance), facing > 0 ? Normal : -Normal, distance);
        return hits;
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);
    public void GetCenter(out JVector point) => point = (A + B + C) / 3;
}
