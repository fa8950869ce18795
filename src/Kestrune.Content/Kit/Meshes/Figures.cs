namespace Kestrune.Content.Kit;

/// <summary>Jointed figures: a tree of objects with a mesh at each joint, drawn in one go.</summary>
public static class Figures
{
    /// <summary>A figure's own material, with the dark outline that all figures have.</summary>
    public static RenderMaterial Outlined(float width = 0.045f) =>
        new RenderMaterial(Shader.Figure).With(ShaderProperty.OutlineWidth, width);

    /// <summary>
    /// Replaces the meshes of a tree by one skinned mesh, on a new child named "Skin". The objects stay, as its bones.
    /// </summary>
    public static SceneObject Skinned(this SceneObject root, RenderMaterial? material = null)
    {
        var pieces = root.GetAllInChildren<MeshRenderer>().FindAll(piece => piece.Mesh is not null);
        var mesh = new Mesh(root.Name);
        var (vertices, indices) = (0, 0);
        foreach (var piece in pieces)
            (vertices, indices) = (vertices + piece.Mesh!.Vertices.Length, indices + piece.Mesh.Indices.Length);
        mesh.Reserve(vertices, indices);
        foreach (var (bone, piece) in pieces.Index())
            mesh.Append(piece.Mesh!, Matrix4x4.Identity, vertex => vertex with { Bone = bone });
        var skin = new SkinnedRenderer(mesh, material ?? Outlined())
        {
            Bones = [.. pieces.Select(piece => piece.SceneObject)],
            RootBone = root,
        };
        pieces.ForEach(piece => piece.DestroyNow());
        return root.Containing(new SceneObject("Skin").With(skin));
    }

    /// <summary>
    /// Dresses a tree without meshes in a skinned mesh made before for a tree of the same joints, which share it.
    /// </summary>
    /// <param name="bones">The names of the mesh's bones, in its order.</param>
    public static SceneObject Skinned(
        this SceneObject root, Mesh mesh, IReadOnlyList<string> bones, RenderMaterial? material = null)
    {
        var joints = new SceneObject?[bones.Count];
        for (var i = 0; i < joints.Length; i++)
            joints[i] = root.FindDescendant(bones[i]);
        var skin = new SkinnedRenderer(mesh, material ?? Outlined()) { Bones = joints, RootBone = root };
        return root.Containing(new SceneObject("Skin").With(skin));
    }
}
