namespace Kestrune.Engine.Rendering;

/// <summary>
/// Paints its material, which has one of the decal shaders, straight down onto the scenery inside a box: one unit
/// across, centred on the object and scaled by it.
/// </summary>
public sealed class Decal(RenderMaterial material) : Renderer(material)
{
    private const float OutsideReach = 1000;
    private const int WallSides = 64;

    // As the decal shaders take them when a material leaves them out.
    private const float ShaderLineWidth = 0.12f;
    private const float ShaderFill = 0.25f;

    // In metres, how far the shaders' bright edge takes to fade.
    private const float EdgeFade = 1 / 30f;

    // In metres: the wall stands this far inside all that the edge paints; an eye nearer it counts as outside.
    private const float WallInset = 0.05f;
    private const float EyeClearance = 0.5f;

    private static readonly ShaderProperty Diameter = "_scale";
    private static readonly ShaderProperty Outside = "_OutsideColor";
    private static readonly ShaderProperty LineWidth = "_LineWidth";
    private static readonly ShaderProperty Fill = "_Fill";
    private static readonly ShaderProperty Progress = "_Progress";
    private static readonly ShaderProperty InnerRadius = "_InnerRadius";
    private static readonly Mesh Box = Mesh.FromTriangles(
        [.. Enumerable.Range(0, 8).Select(i => new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f))],
        [0, 2, 3, 0, 3, 1, 5, 7, 6, 5, 6, 4, 4, 6, 2, 4, 2, 0, 1, 3, 7, 1, 7, 5, 2, 6, 7, 2, 7, 3, 4, 0, 1, 4, 1, 5]);

    /// <summary>
    /// An open ring, one unit in radius and two tall, wound like the box. Standing just inside the edge of a circle
    /// that tints what lies beyond it, from the lowest scenery in view to far above the eye, it covers every pixel
    /// whose scenery lies past the edge, and few of those inside, which would all be shaded only to come out clear.
    /// </summary>
    internal static readonly Mesh Wall = BuildWall();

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

    /// <summary>
    /// In metres from the middle, where the <see cref="Wall"/> stands: inside all that the circle paints, a plain
    /// one with a tinted outside. Zero when a wall would miss some of it.
    /// </summary>
    internal float WallRadius
    {
        get
        {
            if (Material.Shader != Shader.CircleDecal || !Material.Has(Outside)
                || Material.GetColor(Outside).A <= 0 || Material.GetFloat(Fill, ShaderFill) > 0
                || Material.GetFloat(Progress) > 0 || Material.GetFloat(InnerRadius) > 0)
            {
                return 0;
            }

            // The bright edge reaches its width inwards, and a little more as it fades.
            var placement = Placement;
            var radius = new Vector3(placement.M11, placement.M12, placement.M13).Length() / 2
                - Material.GetFloat(LineWidth, ShaderLineWidth) - EdgeFade - WallInset;
            return radius > 1 ? radius : 0;
        }
    }

    internal override Mesh? MeshFor(in Viewpoint view) =>
        IsBlobShadow && RenderSystem.Current.Quality.HasShadows ? null
        : SeesFromInsideWall(view) ? Wall
        : Box;

    // Every ray from an eye inside the ring leaves it once, so each pixel is painted at most once. An orthographic
    // view has no eye; and a clearance keeps the eye off the ring's flat sides.
    private bool SeesFromInsideWall(in Viewpoint view)
    {
        var radius = WallRadius;
        if (view.OrthographicSize > 0 || radius <= 0)
            return false;
        var offset = view.Position.XZ - new Vector2(Placement.M41, Placement.M43);
        return offset.Length() < radius * MathF.Cos(MathF.PI / WallSides) - EyeClearance;
    }

    private static Mesh BuildWall()
    {
        var points = new Vector3[WallSides * 2];
        var indices = new int[WallSides * 6];
        for (var side = 0; side < WallSides; side++)
        {
            var angle = side * MathF.Tau / WallSides;
            points[side * 2] = new Vector3(MathF.Cos(angle), -1, MathF.Sin(angle));
            points[side * 2 + 1] = points[side * 2] with { Y = 1 };
            var (foot, top) = (side * 2, side * 2 + 1);
            var (nextFoot, nextTop) = ((side + 1) % WallSides * 2, (side + 1) % WallSides * 2 + 1);
            int[] faces = [foot, top, nextTop, foot, nextTop, nextFoot];
            faces.CopyTo(indices, side * 6);
        }

        return Mesh.FromTriangles(points, indices);
    }
}
