namespace Kestrune.Content.Kit;

/// <summary>
/// The scenery of one biome. Each prop stands on its origin, differs a little from the last, has a collider if it is
/// solid, and is merged with its neighbours under a <see cref="StaticScenery"/>.
/// </summary>
public sealed partial class Props(Biome biome, int seed = 1)
{
    private static readonly Color Iron = Color.Hex(0x4A4763);
    private static readonly Color Gold = Color.Hex(0xFFC531);

    private readonly Random _random = new(seed);
    private readonly RenderMaterial _material = new(Shader.Scenery);

    /// <summary>Props of another seed that are merged with these ones, being of one material.</summary>
    private Props(Props others, int seed) : this(others.Biome, seed) => _material = others._material;

    public Biome Biome => biome;

    /// <summary>Props that differ from these, to be merged with them.</summary>
    public Props Reseeded(int seed) => new(this, seed);

    /// <summary>Makes scenery of any mesh, to be merged with the rest.</summary>
    public SceneObject Prop(string name, Mesh mesh, bool castsShadow = true) =>
        new SceneObject(name).With(new MeshRenderer(mesh, _material) { IsStatic = true, CastsShadow = castsShadow });

    /// <summary>A solid box standing on a point.</summary>
    private static BoxCollider Block(float width, float height, float depth, float x = 0, float y = 0, float z = 0) =>
        new() { Size = new Vector3(width, height, depth), Center = new Vector3(x, y + height / 2, z) };

    /// <summary>Round, so that a runner slides past it; its lower end is buried.</summary>
    private static CapsuleCollider Post(float radius, float height) =>
        new() { Radius = radius, Height = height + radius, Center = Vector3.Up * (height - radius) / 2 };

    private static MeshCollider Surface(Mesh mesh) => new(mesh.CopyPositions(), mesh.Indices.ToArray());

    private float Between(float min, float max) => _random.Between(min, max);
    private float About(float value) => value * Between(0.85f, 1.15f);
    private float AnyYaw() => Between(0, 360);
    private int AnySeed() => _random.Next(100_000);
}
