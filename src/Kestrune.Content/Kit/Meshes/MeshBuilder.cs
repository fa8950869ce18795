namespace Kestrune.Content.Kit;

/// <summary>
/// Builds a mesh from coloured solids. Each solid starts centred on the origin; the calls that follow it place and
/// dress that one solid. Whatever their order, it is scaled, then turned, then moved, then copied.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Piece> _pieces = [];

    public MeshBuilder Box(Color color, float width, float height, float depth, float bevel = 0) =>
        Add(Primitives.Box(color, new Vector3(width, height, depth), bevel));

    public MeshBuilder Sphere(Color color, float radius, int sides = 10) =>
        Add(Primitives.Capsule(color, radius, 0, sides));

    /// <summary>A ball of triangles, for foliage, stones and jewels: twenty, or eighty if fine.</summary>
    public MeshBuilder Gem(Color color, float radius, bool fine = false) => Add(Primitives.Gem(color, radius, fine));

    /// <param name="height">From tip to tip.</param>
    public MeshBuilder Capsule(Color color, float radius, float height, int sides = 8) =>
        Add(Primitives.Capsule(color, radius, MathF.Max(height - radius * 2, 0), sides));

    public MeshBuilder Cylinder(Color color, float radius, float height, int sides = 8, float? topRadius = null) =>
        Lathe(color, sides, (radius, -height / 2), (topRadius ?? radius, height / 2));

    public MeshBuilder Cone(Color color, float radius, float height, int sides = 8) =>
        Cylinder(color, radius, height, sides, topRadius: 0);

    /// <summary>A cylinder's side alone.</summary>
    public MeshBuilder Tube(Color color, float radius, float height, int sides = 16) =>
        Cylinder(color, radius, height, sides).Without(IsLevel);

    /// <summary>A level hoop.</summary>
    public MeshBuilder Torus(Color color, float radius, float thickness, int sides = 12)
    {
        var half = thickness / 2;
        (float, float) inner = (radius - half, 0);
        return Add(Primitives.Lathe(color, sides, [inner, (radius, -half), (radius + half, 0), (radius, half), inner]))
            .Without(IsLevel);
    }

    /// <summary>A profile, given from the bottom up, turned about Y and closed at both ends.</summary>
    public MeshBuilder Lathe(Color color, int sides, params (float Radius, float Y)[] profile) =>
        Add(Primitives.Lathe(color, sides, profile));

    /// <summary>An outline, which need not be convex, given a thickness along Z.</summary>
    public MeshBuilder Extrusion(Color color, float depth, params (float X, float Y)[] outline) =>
        Add(Primitives.Extrusion(color, depth, outline.Select(point => new Vector2(point.X, point.Y))));

    /// <summary>A square beam between two points.</summary>
    public MeshBuilder Beam(Color color, Vector3 from, Vector3 to, float thickness)
    {
        Box(color, thickness, thickness, Vector3.Distance(from, to)).At((from + to) / 2);
        Last.Rotation = Quaternion.Facing(to - from);
        return this;
    }

    /// <summary>Adds a finished mesh, or another builder's, as one solid.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        _pieces.Add(new Piece(mesh));
        return this;
    }

    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        var (vertices, indices) = (0, 0);
        foreach (var piece in _pieces)
        {
            vertices += piece.Mesh.Vertices.Length * piece.Copies.Length;
            indices += piece.Mesh.Indices.Length * piece.Copies.Length;
        }

        mesh.Reserve(vertices, indices);
        foreach (var piece in _pieces)
            piece.AppendTo(mesh);
        return mesh;
    }

    /// <summary>An object that draws the mesh: lit as a figure, unless a material is given.</summary>
    public SceneObject ToObject(string name, RenderMaterial? material = null) =>
        new SceneObject(name).With(new MeshRenderer(ToMesh(name), material));

    public static implicit operator Mesh(MeshBuilder builder) => builder.ToMesh();

    private static bool IsLevel(Vector3 normal) => MathF.Abs(normal.Y) > 0.999f;
}
