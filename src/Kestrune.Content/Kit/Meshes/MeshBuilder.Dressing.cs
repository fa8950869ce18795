namespace Kestrune.Content.Kit;

public sealed partial class MeshBuilder
{
    private Piece Last => _pieces.Count > 0 ? _pieces[^1] : throw new InvalidOperationException("Add a solid first.");

    public MeshBuilder At(float x, float y, float z) => At(new Vector3(x, y, z));
    public MeshBuilder At(Vector3 position) => Change(piece => piece.Position = position);

    /// <summary>Stands it with its base, not its middle, at the point. It then turns about that base.</summary>
    public MeshBuilder On(float x = 0, float y = 0, float z = 0) => On(new Vector3(x, y, z));

    public MeshBuilder On(Vector3 position) => At(position).Change(piece => piece.StandsOnBase = true);

    public MeshBuilder Turned(float yaw = 0, float pitch = 0, float roll = 0) =>
        Change(piece => piece.Rotation = Quaternion.FromEuler(pitch, yaw, roll));

    public MeshBuilder Scaled(float factor) => Scaled(factor, factor, factor);
    public MeshBuilder Scaled(float x, float y, float z) => Change(piece => piece.Scale = new Vector3(x, y, z));

    /// <summary>Adds its mirror image on the other side of X = 0.</summary>
    public MeshBuilder Mirrored() => Copied([Matrix4x4.Identity, Matrix4x4.CreateScale(-1, 1, 1)]);

    /// <summary>Makes it one of so many, evenly spaced about the Y axis.</summary>
    public MeshBuilder Around(int count) =>
        Copied(Enumerable.Range(0, count).Select(i => Matrix4x4.CreateRotationY(MathF.Tau * i / count)));

    /// <summary>Makes it the first of a row.</summary>
    public MeshBuilder Repeated(int count, float x = 0, float y = 0, float z = 0) =>
        Copied(Enumerable.Range(0, count).Select(i => Matrix4x4.CreateTranslation(new Vector3(x, y, z) * i)));

    /// <summary>Moves each corner by up to so many metres along each axis; the same way for the same seed.</summary>
    public MeshBuilder Jittered(float metres, int seed = 0) => Reshaped(point =>
        point + new Vector3(Hash(point, seed), Hash(point, seed + 1), Hash(point, seed + 2)) * metres);

    /// <summary>Narrows it towards the top, to a share of its width.</summary>
    public MeshBuilder Tapered(float top)
    {
        var bounds = Last.Mesh.Bounds;
        return Reshaped(point => point.Flat * float.Lerp(1, top, Height(bounds, point)) + Vector3.Up * point.Y);
    }

    /// <summary>Makes each face a little lighter or darker.</summary>
    public MeshBuilder Mottled(float amount = 0.05f, int seed = 0) =>
        Painted((vertex, _) => vertex with { Color = Brightened(vertex.Color, Hash(vertex.Normal, seed) * amount) });

    /// <summary>Blends its colour into another towards the bottom.</summary>
    public MeshBuilder Shaded(Color bottom) =>
        Painted((vertex, height) => vertex with { Color = Color.Lerp(bottom, vertex.Color, height) });

    /// <summary>Colours the faces that look upwards, as moss or snow would.</summary>
    public MeshBuilder Topped(Color color, float steepest = 35) => Painted((vertex, _) =>
        Vector3.Angle(vertex.Normal, Vector3.Up) < steepest ? vertex with { Color = color } : vertex);

    /// <summary>Lets the wind move its top by so many metres, and its bottom by <paramref name="bottom"/>.</summary>
    public MeshBuilder Swaying(float top, float bottom = 0) =>
        Painted((vertex, height) => vertex with { Sway = float.Lerp(bottom, top, height) });

    public MeshBuilder Glowing(float amount = 1) => Painted((vertex, _) => vertex with { Glow = amount });

    /// <summary>Lights it as if it were the ground, so that something thin does not stand out dark.</summary>
    public MeshBuilder LitAsGround() => Painted((vertex, _) => vertex with { Normal = Vector3.Up });

    /// <summary>Leaves out the faces that look straight down.</summary>
    public MeshBuilder Bottomless() => Without(normal => normal.Y < -0.95f);

    internal static Color Brightened(Color color, float share) => (color * (1 + share)).WithAlpha(color.A);

    private static float Height(Bounds bounds, Vector3 point) =>
        Scalar.InverseLerp(bounds.Min.Y, bounds.Max.Y, point.Y);

    // From -1 to 1, and equal for corners that meet.
    private static float Hash(Vector3 point, int seed)
    {
        var cell = Vector3.Round(point * 97);
        return Noise.Cell((int)cell.X * 7919 + (int)cell.Y, (int)cell.Z * 104729 + seed) * 2 - 1;
    }

    private MeshBuilder Change(Action<Piece> change)
    {
        change(Last);
        return this;
    }

    private MeshBuilder Copied(IEnumerable<Matrix4x4> copies) =>
        Change(piece => piece.Copies = [.. piece.Copies.SelectMany(first => copies.Select(then => first * then))]);

    private MeshBuilder Painted(Func<Vertex, float, Vertex> paint) => Change(piece =>
    {
        var (painted, bounds) = (new Mesh(), piece.Mesh.Bounds);
        painted.Append(piece.Mesh, Matrix4x4.Identity, vertex => paint(vertex, Height(bounds, vertex.Position)));
        piece.Mesh = painted;
    });

    private MeshBuilder Reshaped(Func<Vector3, Vector3> move) => Refaced(move, _ => true);

    private MeshBuilder Without(Func<Vector3, bool> unwanted) => Refaced(point => point, normal => !unwanted(normal));

    // Vertices that a face shared stay shared, and take their normal from the triangles that still use them.
    private MeshBuilder Refaced(Func<Vector3, Vector3> move, Func<Vector3, bool> keep) => Change(piece =>
    {
        var vertices = piece.Mesh.Vertices.ToArray();
        var points = Array.ConvertAll(vertices, vertex => move(vertex.Position));
        var faces = piece.Mesh.Indices.ToArray().Chunk(3).Where(face => keep(vertices[face[0]].Normal));
        piece.Mesh = new Mesh();
        foreach (var fan in faces.GroupBy(face => face[0]))
        {
            var normal = fan.Aggregate(Vector3.Zero, (sum, face) =>
                sum + Vector3.Cross(points[face[1]] - points[face[0]], points[face[2]] - points[face[0]]));
            var added = fan.SelectMany(face => face).Distinct().ToDictionary(index => index, index => piece.Mesh.Add(
                vertices[index] with { Position = points[index], Normal = (normal * 1e4f).Normalized }));
            foreach (var face in fan)
                piece.Mesh.Join(added[face[0]], added[face[1]], added[face[2]]);
        }
    });
}
