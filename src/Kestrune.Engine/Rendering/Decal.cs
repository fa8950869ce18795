namespace Kestrune.Engine.Rendering;

/// <summary>
/// Paints its material, which has one of the decal shaders, straight down onto the scenery inside a box: one unit
/// across, centred on the object and scaled by it.
/// </summary>
public sealed class Decal(RenderMaterial material) : Renderer(material)
{
    private const float OutsideReach = 1000;

    private static readonly ShaderProperty Diameter = "_scale";
    private static readonly ShaderProperty Outside = "_OutsideColor";
    private static readonly Mesh Box = Mesh.FromTriangles(
        [.. Enumerable.Range(0, 8).Select(i => new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f))],
        [0, 2, 3, 0, 3, 1, 5, 7, 6, 5, 6, 4, 4, 6, 2, 4, 2, 0, 1, 3, 7, 1, 7, 5, 2, 6, 7, 2, 7, 3, 4, 0, 1, 4, 1, 5]);

    /// <summary>The box before the object's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Stands in for a figure's shadow: drawn only at the quality that casts none.</summary>
    public bool IsBlobShadow { get; init; }

    public override Bounds Bounds =>
        Box.Bounds.Transformed(Placement).Grown(Material.Has(Outside) ? OutsideReach : 0);

    internal override Matrix4x4 Placement
    {
        get
        {
            var diameter = Material.GetFloat(Diameter, 1);
            return Matrix4x4.CreateScale(Size * new Vector3(diameter, 1, diameter)) * SceneObject.ToWorld;
        }
    }

    public static Decal BlobShadow(float radius) =>
        new(new RenderMaterial(Shader.SpotDecal, Blend.Alpha) { Color = Color.Hex(0x101838, 0.5f) })
        {
            Size = new Vector3(radius * 2, 5, radius * 2),
            IsBlobShadow = true,
        };

    internal override Mesh? MeshFor(in Viewpoint view) =>
        IsBlobShadow && RenderSystem.Current.Quality.HasShadows ? null : Box;
}
