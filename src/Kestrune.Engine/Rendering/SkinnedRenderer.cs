namespace Kestrune.Engine.Rendering;

/// <summary>
/// Draws a jointed figure in one go. Each vertex is given in the space of the one bone that carries it; a vertex whose
/// bone is missing follows the renderer's own object.
/// </summary>
public sealed class SkinnedRenderer(Mesh? mesh = null, RenderMaterial? material = null) : MeshRenderer(mesh, material)
{
    public const int MaxBones = 32;

    public SceneObject?[] Bones
    {
        get;
        set => field = value.Length <= MaxBones
            ? value
            : throw new ArgumentException($"A figure has at most {MaxBones} bones.", nameof(value));
    } = [];

    public SceneObject? RootBone { get; set; }

    /// <summary>Around the root bone, with room for every pose. Unless set, it is worked out from the bones.</summary>
    public Bounds? LocalBounds { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var root = RootBone.IsLive() ? RootBone : SceneObject;
            if (LocalBounds is { } local)
                return local.Transformed(root.ToWorld);
            var joints = new Bounds(root.Position, Vector3.Zero);
            for (var i = 0; i < Bones.Length; i++)
                joints = joints.Including(BoneToWorld(i).Translation);
            var pieces = Mesh?.Bounds ?? default;
            return joints.Grown(((Vector3.Abs(pieces.Center) + pieces.Extents) * root.Scale).Length());
        }
    }

    /// <summary>
    /// Around its vertices as they are posed now: tight, where <see cref="Bounds"/> has room for every pose. Only the
    /// vertices within <paramref name="reach"/>, across the ground, of the upright line through
    /// <paramref name="around"/> count; where none does, it is the point <paramref name="around"/>. It visits every
    /// vertex, so it suits a few figures on show, not a crowd.
    /// </summary>
    public Bounds PosedBounds(Vector3 around = default, float reach = float.PositiveInfinity)
    {
        if (Mesh is not { Vertices.Length: > 0 } mesh)
            return Bounds;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        var across = reach * reach;
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            var point = Vector3.Transform(vertex.Position, BoneToWorld(vertex.Bone));
            var (x, z) = (point.X - around.X, point.Z - around.Z);
            if (x * x + z * z <= across)
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        return min.X <= max.X ? Bounds.FromCorners(min, max) : new Bounds(around, Vector3.Zero);
    }

    internal override Matrix4x4 Placement => Matrix4x4.Identity;

    internal ref readonly Matrix4x4 BoneToWorld(int index) =>
        ref (index < Bones.Length && Bones[index] is { IsAlive: true } bone ? bone : SceneObject).ToWorld;
}
