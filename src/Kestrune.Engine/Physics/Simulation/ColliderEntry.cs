using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrune.Engine.Physics;

/// <summary>What the simulation remembers of a collider, so that one at rest is never worked out again.</summary>
internal sealed class ColliderEntry(Collider collider) : IDynamicTreeProxy
{
    public Solid Shape;
    public Bounds Bounds;

    private NearFaces[]? _nearFaces;

    public Collider Collider { get; } = collider;
    public MeshCollider? Mesh { get; } = collider as MeshCollider;
    public bool IsConvex { get; } = collider is ConvexCollider;
    public int Layer { get; set; }

    /// <summary>The room it has in the tree; it is filed anew only when it leaves it.</summary>
    public Bounds Room { get; set; }

    public bool IsFiled { get; set; }
    public bool IsStale { get; set; }
    public bool AwaitsTriggerCheck { get; set; }
    public List<Overlap> Overlaps { get; } = [];

    // What the tree it is filed in keeps and reads: its place there, and its room, with no speed to grow that by.
    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox => new(Room.Min, Room.Max);

    /// <param name="faces">A list to work in.</param>
    public bool Touches(in Solid shape, List<Triangle> faces)
    {
        if (Mesh is null)
            return Proximity.Measure(shape, Shape).Gap < 0;
        Mesh.FindFaces(shape.Bounds, Vector3.Zero, faces);
        foreach (ref readonly var face in CollectionsMarshal.AsSpan(faces))
        {
            if (Proximity.Measure(shape, face).Gap < 0)
                return true;
        }

        return false;
    }

    /// <param name="faces">A list to work in.</param>
    public bool IsHitBy(in Solid shape, in Ray ray, float reach, List<Triangle> faces, out RayHit hit)
    {
        if (Mesh is null)
            return Sweeps.Cast(shape, ray, reach, Shape, out hit);
        hit = default;
        var found = false;
        Mesh.FindFaces(shape.Bounds, ray.Direction * reach, faces);
        foreach (ref readonly var face in CollectionsMarshal.AsSpan(faces))
        {
            if (Sweeps.Cast(shape, ray, reach, face, out var nearer))
                (hit, reach, found) = (nearer, nearer.Distance, true);
        }

        return found;
    }

    /// <summary>
    /// The faces of a large mesh near where this collider was searched for last. Two meshes are kept, for a body on
    /// the border of two; the one used last comes first.
    /// </summary>
    public NearFaces NearFacesOf(TriangleTree tree)
    {
        _nearFaces ??= [new NearFaces(), new NearFaces()];
        if (_nearFaces[0].TreeId != tree.Id)
            (_nearFaces[0], _nearFaces[1]) = (_nearFaces[1], _nearFaces[0]);
        return _nearFaces[0];
    }
}
