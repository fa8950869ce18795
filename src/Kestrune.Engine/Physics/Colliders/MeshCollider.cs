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
        if (!_isInverted || !SameBits(toWorld, _invertedPose))
        {
            _isInvertible = Matrix4x4.Invert(toWorld, out _toLocal);
            (_invertedPose, _isInverted) = (toWorld, true);
        }

        if (_isInvertible)
            Tree.Collect(box.Transformed(_toLocal), Vector3.TransformNormal(travel, _toLocal), toWorld, faces);
    }

    private static bool SameBits(in Matrix4x4 a, in Matrix4x4 b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in a))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in b)));
}
