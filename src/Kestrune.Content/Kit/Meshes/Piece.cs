/*
 * Keeps one mesh with its pose until AppendTo writes it into the whole, once for each matrix in
 * Copies.
 */
namespace Kestrune.Content.Kit;

/// <summary>One solid of a <see cref="MeshBuilder"/>, and where it goes.</summary>
internal sealed class Piece(Mesh mesh)
{
    public Mesh Mesh { get; set; } = mesh;
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 Scale { get; set; } = Vector3.One;
    public bool StandsOnBase { get; set; }
    public Matrix4x4[] Copies { get; set; } = [Matrix4x4.Identity];

    public void AppendTo(Mesh whole)
    {
        // The leftmost matrix acts first, so the base is lifted before scaling: a centred box 2
        // high rises by 1, then grows from its base.
        var pose = Matrix4x4.CreateTranslation(0, StandsOnBase ? -Mesh.Bounds.Min.Y : 0, 0)
            * Matrix4x4.CreateScale(Scale)
            * Matrix4x4.CreateFromQuaternion(Rotation)
            * Matrix4x4.CreateTranslation(Position);
        foreach (var copy in Copies)
            whole.Append(Mesh, pose * copy);
    }
}
