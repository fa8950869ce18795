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

    internal override Matrix4x4 Placement => Matrix4x4.Identity;

    internal ref readonly Matrix4x4 BoneToWorld(int index) =>
        ref (index < Bones.Length && Bones[index] is { IsAlive: true } bone ? bone : SceneObject).ToWorld;
}
