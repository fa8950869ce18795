namespace Kestrune.Content.Kit;

/// <summary>Colours the ground, cutting its triangles along the edges of beaches, paths and patches of grass.</summary>
internal sealed class GroundPainter(Biome biome, Area land, Area paths, float beachWidth)
{
    private const float Mottle = 0.022f;

    // The first that covers a spot gives it its colour.
    private readonly (Area Area, Color Color)[] _coats =
    [
        (~land.Grown(-0.45f), biome.Sand.Dark),
        (~land.Grown(-beachWidth + 0.3f).Ragged(0.4f, 2.5f), biome.Sand.Middle),
        (paths.Grown(-0.3f) & Area.Patches(2.2f, 0.56f), biome.Path.Light),
        (paths.Ragged(0.25f, 1.9f), biome.Path.Middle),
        (paths.Grown(0.22f).Ragged(0.25f, 1.9f), Color.Lerp(biome.Path.Dark, biome.Grass.Light, 0.35f)),
        (Area.Patches(5.5f, 0.58f, seed: 1), biome.Grass.Light),
        (Area.Patches(7, 0.57f, seed: 2), biome.Grass.Dark),
        (Area.Everywhere, biome.Grass.Middle),
    ];

    /// <summary>Level grass over an area that lies within so many metres around the origin.</summary>
    public static Mesh Lawn(Biome biome, Area area, float size)
    {
        var (lawn, painter) = (new Mesh(), new GroundPainter(biome, Area.Everywhere, Area.Nowhere, 0));
        foreach (var triangle in new Lattice(size + 1, _ => 0).Triangles())
        {
            if (Cut([.. triangle.Corners], area).Inside is { Count: > 2 } part)
                painter.Paint(lawn, [.. part]);
        }

        return lawn;
    }

    public void Paint(Mesh mesh, Vector3[] face)
    {
        var middle = (face[0] + face[1] + face[2]) * 10;
        var shade = (Noise.Cell((int)middle.X, (int)middle.Z) * 2 - 1) * Mottle;
        List<Vector3> rest = [.. face];
        foreach (var (area, color) in _coats)
        {
            (var covered, rest) = Cut(rest, area);
            mesh.AddFace(MeshBuilder.Brightened(color, shade), [.. covered]);
        }
    }

    private static (List<Vector3> Inside, List<Vector3> Outside) Cut(List<Vector3> polygon, Area area)
    {
        List<Vector3> inside = [], outside = [];
        var distances = polygon.ConvertAll(corner => area.DistanceTo(corner.XZ));
        for (var i = 0; i < polygon.Count; i++)
        {
            var next = (i + 1) % polygon.Count;
            (distances[i] < 0 ? inside : outside).Add(polygon[i]);
            if (distances[i] < 0 == distances[next] < 0)
                continue;

            // Measured from the inner end, so that the triangle next door cuts this edge at the very same point.
            var (from, to) = distances[i] < 0 ? (i, next) : (next, i);
            var share = distances[from] / (distances[from] - distances[to]);
            var crossing = Vector3.Lerp(polygon[from], polygon[to], share);
            inside.Add(crossing);
            outside.Add(crossing);
        }

        return (inside, outside);
    }
}
