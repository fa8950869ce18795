namespace Kestrune.Engine.Physics;

// Queries see colliders where their objects stand at this instant, and make no garbage. Rays and casts pass through
// whatever they start in. Triggers are seen only when asked for.
public sealed partial class PhysicsWorld
{
    private const float LongestCast = 10_000;

    // Emptied as each query ends, so that what it found does not outlive its arena.
    private readonly List<ColliderEntry> _near = [];
    private readonly List<Triangle> _faces = [];

    /// <summary>
    /// Grows whenever a collider of one of the layers appears, moves, changes or goes. While it stays the same, a
    /// query of those layers alone finds what it found before.
    /// </summary>
    public long ChangesOn(LayerMask layers) => Index.ChangesIn(layers);

    public bool Raycast(Ray ray, float distance, LayerMask layers, out RayHit hit, bool triggers = false) =>
        SphereCast(ray, 0, distance, layers, out hit, triggers);

    /// <summary>One hit for each collider, nearest first; the farthest are dropped when there is no room.</summary>
    /// <returns>How many hits were written.</returns>
    public int RaycastAll(Ray ray, float distance, LayerMask layers, Span<RayHit> hits, bool triggers = false) =>
        Cast(Solid.Sphere(ray.Origin, 0), ray, distance, layers, hits, triggers);

    public bool SphereCast(
        Ray ray, float radius, float distance, LayerMask layers, out RayHit hit, bool triggers = false)
    {
        hit = default;
        return Cast(Solid.Sphere(ray.Origin, radius), ray, distance, layers, new Span<RayHit>(ref hit), triggers) > 0;
    }

    /// <param name="extents">Half the box's size.</param>
    public bool BoxCast(
        Ray ray, Vector3 extents, Quaternion rotation, float distance, LayerMask layers, out RayHit hit,
        bool triggers = false)
    {
        hit = default;
        var box = Solid.Box(ray.Origin, extents, rotation);
        return Cast(box, ray, distance, layers, new Span<RayHit>(ref hit), triggers) > 0;
    }

    /// <param name="extents">Half the box's size.</param>
    /// <returns>How many colliders were written.</returns>
    public int OverlapBox(
        Vector3 center, Vector3 extents, Quaternion rotation, LayerMask layers, Span<Collider> found,
        bool triggers = false) =>
        Overlap(Solid.Box(center, extents, rotation), layers, found, triggers);

    private int Cast(in Solid shape, in Ray ray, float distance, LayerMask layers, Span<RayHit> hits, bool triggers)
    {
        if (hits.IsEmpty || ray.Direction == Vector3.Zero)
            return 0;
        var (count, reach) = (0, MathF.Min(distance, LongestCast));
        Index.FindAlong(ray, shape.Bounds.Extents, reach, layers, _near);
        foreach (var entry in _near)
        {
            if ((entry.Collider.IsTrigger && !triggers) || !entry.IsHitBy(shape, ray, reach, _faces, out var hit))
                continue;
            count = Math.Min(count + 1, hits.Length);
            var place = count - 1;
            for (; place > 0 && hits[place - 1].Distance > hit.Distance; place--)
                hits[place] = hits[place - 1];
            hits[place] = hit with { Collider = entry.Collider };
            if (count == hits.Length)
                reach = hits[^1].Distance;
        }

        _near.Clear();
        return count;
    }

    private int Overlap(in Solid shape, LayerMask layers, Span<Collider> found, bool triggers)
    {
        var count = 0;
        Index.FindWithin(shape.Bounds, layers, _near);
        foreach (var entry in _near)
        {
            if (count < found.Length && (triggers || !entry.Collider.IsTrigger) && entry.Touches(shape, _faces))
                found[count++] = entry.Collider;
        }

        _near.Clear();
        return count;
    }
}
