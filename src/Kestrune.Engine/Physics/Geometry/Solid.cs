/*
 * Keeps each shape as an oriented box core, with half-sizes in Extents, and a skin of Radius
 * around it, so that one formula each gives the bounds, the nearest point and the farthest. The
 * constructor turns the rotation into three world axes, which ToLocal and ToWorld use to pass in
 * and out of the core's frame. Expel and Intersect branch on IsRound, because only a shape without
 * skin has flat faces to test.
 */
using Jitter2.LinearMath;

namespace Kestrune.Engine.Physics;

/// <summary>A box, a sphere or a capsule: all three are a box, perhaps of no size, with a skin.</summary>
internal readonly struct Solid : IConvex
{
    private Solid(Vector3 center, Quaternion rotation, Vector3 extents, float radius)
    {
        (Center, Extents, Radius) = (center, extents, radius);
        (AxisX, AxisY, AxisZ) = (rotation * Vector3.UnitX, rotation * Vector3.UnitY, rotation * Vector3.UnitZ);
    }

    public Vector3 Center { get; init; }
    public Vector3 Extents { get; init; }
    public float Radius { get; init; }
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }

    /// <summary>
    /// A sphere or capsule of radius 0 is not round and takes the box's paths, as the point of a
    /// raycast does.
    /// </summary>
    public bool IsRound => Radius > 0;

    /// <summary>From the centre to one end of a capsule's core.</summary>
    public Vector3 HalfSpine => AxisY * Extents.Y;

    /// <summary>Half its size where it is thinnest.</summary>
    public float InnerRadius => Radius + MathF.Min(Extents.X, MathF.Min(Extents.Y, Extents.Z));

    /// <summary>
    /// A box with extents of 1 turned 45 degrees about Y reaches 0.707 + 0.707 = 1.414 along world
    /// X.
    /// </summary>
    public Bounds Bounds => new(
        Center,
        Vector3.Abs(AxisX) * Extents.X + Vector3.Abs(AxisY) * Extents.Y + Vector3.Abs(AxisZ) * Extents.Z
        + new Vector3(Radius));

    /// <summary>
    /// A negative extent would swap the limits of the clamp in NearestOnCore.
    /// </summary>
    public static Solid Box(Vector3 center, Vector3 extents, Quaternion rotation) =>
        new(center, rotation, Vector3.Abs(extents), 0);

    public static Solid Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, default, radius);

    /// <summary>
    /// The height includes both caps: radius 0.5 and height 2 leave a half spine of 0.5, and a
    /// height below 1 leaves a sphere.
    /// </summary>
    public static Solid Capsule(Vector3 center, float radius, float height, Quaternion rotation) =>
        new(center, rotation, new Vector3(0, MathF.Max(height / 2 - radius, 0), 0), radius);

    public Solid Moved(Vector3 offset) => this with { Center = Center + offset };

    public Vector3 NearestOnCore(Vector3 point)
    {
        // Measured from the point, not from the centre, or a large floor would round its normal off the vertical.
        var local = ToLocal(point - Center);
        return point + ToWorld(Vector3.ClampNative(local, -Extents, Extents) - local);
    }

    public Vector3 Nearest(Vector3 point)
    {
        var core = NearestOnCore(point);
        return core + (point - core).LimitedTo(Radius);
    }

    public Vector3 Farthest(Vector3 direction) =>
        Center + ToWorld(Vector3.CopySign(Extents, ToLocal(direction))) + direction.Normalized * Radius;

    /// <summary>
    /// Parallel spines have no cross product, so AxisX, which is also square to the spine, stands
    /// in.
    /// </summary>
    public Separation Expel(in Solid intruder) => IsRound
        ? Proximity.Along(intruder, this, Vector3.Cross(AxisY, intruder.AxisY).Normalized is var across
            && across != Vector3.Zero ? across : AxisX)
        : Proximity.Penetration(intruder, this);

    public bool Intersect(in Ray ray, float reach, out RayHit hit)
    {
        if (IsRound)
            return Sweeps.Sphere(ray, 0, reach, this, out hit);

        var (origin, direction) = (ToLocal(ray.Origin - Center), ToLocal(ray.Direction));
        var (entry, exit) = Sweeps.Slabs(origin, direction, Extents);
        // The line is inside only once it has entered all three slabs: entries of 2, 5 and 1 meet
        // the box at 5, on a Y face.
        var distance = MathF.Max(entry.X, MathF.Max(entry.Y, entry.Z));
        var face = distance == entry.Y ? AxisY : distance == entry.X ? AxisX : AxisZ;
        hit = new RayHit(ray.At(distance), Vector3.Dot(face, ray.Direction) > 0 ? -face : face, distance);
        // A start inside the box gives a negative distance and so a miss, though hit is already
        // written.
        return distance >= 0 && distance <= MathF.Min(exit, reach);
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);
    public void GetCenter(out JVector point) => point = Center;

    /// <summary>
    /// Dot products undo ToWorld only while the axes are of unit length, so the rotation must be
    /// normalised.
    /// </summary>
    private Vector3 ToLocal(Vector3 v) => new(Vector3.Dot(v, AxisX), Vector3.Dot(v, AxisY), Vector3.Dot(v, AxisZ));
    private Vector3 ToWorld(Vector3 v) => AxisX * v.X + AxisY * v.Y + AxisZ * v.Z;
}
