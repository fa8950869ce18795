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

    /// <summary>Fills the list with the world-space faces that a box may touch as it travels.</summary>
    internal void FindFaces(in Bounds box, Vector3 travel, List<Triangle> faces)
    {
        faces.Clear();
        var toWorld = SceneObject.ToWorld;
        if (Matrix4x4.Invert(toWorld, out var toLocal))
            Tree.Collect(box.Transformed(toLocal), Vector3.TransformNormal(travel, toLocal), toWorld, faces);
    }
}
