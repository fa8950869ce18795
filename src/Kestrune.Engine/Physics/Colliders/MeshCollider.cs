using System.Runtime.InteropServices;

namespace Kestrune.Engine.Physics;

/// <summary>
/// A surface of triangles, for terrain and other scenery. It has no inside, and gives a body no shape.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <param name="indices">Three for each triangle.</param>
    public MeshCollider(Vector3[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0 || Array.Exists(indices, index => (uint)index >= vertices.Length))
            throw new ArgumentException("Each triangle needs three of the mesh's vertices.", nameof(indices));
        Tree = new TriangleTree(vertices, indices);
    }

    public override Bounds Bounds => Tree.Bounds.Transformed(SceneObject.ToWorld);

    internal TriangleTree Tree { get; }

    // Below this, a search of the tree costs no more than keeping a list of the faces near each body.
    private const int FacesWorthKeeping = 1024;

    // Scenery stands still, so the inverse of its pose is worked out again only when the pose differs in any bit.
    private Matrix4x4 _invertedPose;
    private Matrix4x4 _toLocal;
    private bool _isInverted;
    private bool _isInvertible;

    /// <summary>Fills the list with the world-space faces that a box may touch as it travels.</summary>
    internal void FindFaces(in Bounds box, Vector3 travel, List<Triangle> faces)
    {
        faces.Clear();
        ref readonly var toWorld = ref SceneObject.ToWorld;
        if (Invert(toWorld))
            Tree.Collect(box.Transformed(_toLocal), Vector3.TransformNormal(travel, _toLocal), toWorld, faces);
    }

    /// <summary>
    /// Fills the list with the same faces as <see cref="FindFaces"/> for a box at rest, from what the querier keeps
    /// of the faces near it. A small mesh is searched as it is.
    /// </summary>
    internal void FindFacesNear(in Bounds box, ColliderEntry querier, List<Triangle> faces)
    {
        if (Tree.Faces.Length < FacesWorthKeeping)
        {
            FindFaces(box, Vector3.Zero, faces);
            return;
        }

        faces.Clear();
        ref readonly var toWorld = ref SceneObject.ToWorld;
        if (Invert(toWorld))
            Tree.CollectNear(box.Transformed(_toLocal), toWorld, querier.NearFacesOf(Tree), faces);
    }

    private bool Invert(in Matrix4x4 toWorld)
    {
        if (!_isInverted || !SameBits(toWorld, _invertedPose))
        {
            _isInvertible = Matrix4x4.Invert(toWorld, out _toLocal);
            (_invertedPose, _isInverted) = (toWorld, true);
        }

        return _isInvertible;
    }

    private static bool SameBits(in Matrix4x4 a, in Matrix4x4 b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in a))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in b)));
}
