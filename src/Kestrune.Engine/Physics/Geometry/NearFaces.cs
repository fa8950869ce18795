namespace Kestrune.Engine.Physics;

/// <summary>A querier's list of the faces of one tree near where it was, kept for its next searches.</summary>
internal sealed class NearFaces
{
    /// <summary>How far past the box the list reaches, in the mesh's own units.</summary>
    public const float Room = 0.5f;

    /// <summary>The <see cref="TriangleTree.Id"/> of the tree whose faces these are, or 0 before the first search.</summary>
    public long TreeId { get; set; }

    public Vector3 Min { get; set; }
    public Vector3 Max { get; set; }

    /// <summary>The faces' places in the tree, in its order.</summary>
    public List<int> Faces { get; } = [];
}
