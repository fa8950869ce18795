namespace Kestrune.Engine.Rendering;

/// <summary>Draws a mesh at its object's pose.</summary>
public class MeshRenderer(Mesh? mesh = null, RenderMaterial? material = null)
    : Renderer(material ?? new RenderMaterial(Shader.Figure))
{
    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>A promise that it never moves, hides or changes, so <see cref="StaticScenery"/> may merge it.</summary>
    public bool IsStatic { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Placement);

    internal override Matrix4x4 Placement => SceneObject.ToWorld;

    internal override Mesh? MeshFor(in Viewpoint view) => Mesh;

    protected override void OnDestroy()
    {
        if (Mesh is { IsDriverOnly: true })
            Mesh.Discard();
    }
}
