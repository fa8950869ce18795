namespace Kestrune.Content.Kit;

/// <summary>
/// Level land at height 0, with beaches that shelve into water or lava as far as the eye can see. The land must lie
/// within <paramref name="size"/> metres around the origin, with five to spare on each side.
/// </summary>
public sealed class Terrain(Biome biome, Area land, float size)
{
    public const float WaterLevel = -0.35f;

    private const float BedLevel = -1.2f;
    private const float Shelf = 0.3f;
    private const float BeachWidth = 2.1f;
    private const int CellsPerChunk = 12;

    private readonly RenderMaterial _ground = new(Shader.Scenery);
    private readonly RenderMaterial _liquid = new(biome.Liquid);

    /// <summary>Where the grass is worn away.</summary>
    public Area Paths { get; init; } = Area.Nowhere;

    /// <summary>
    /// Where there is no ground. The gap is ragged, and up to 1.7 m wider: something must cover that.
    /// </summary>
    public Area Holes { get; set; } = Area.Nowhere;

    /// <summary>Where things may grow.</summary>
    public Area Grass => land.Grown(-BeachWidth - 0.4f) - Paths.Grown(0.4f);

    public Area Beach => land.Grown(-0.5f) - land.Grown(-BeachWidth) - Paths;

    public float HeightAt(Vector2 point) => Scalar.Clamp(WaterLevel - land.DistanceTo(point) * Shelf, BedLevel, 0);

    /// <summary>The ground with its collider, and the liquid around it, in chunks that can be culled.</summary>
    public SceneObject Build()
    {
        var lattice = new Lattice(size, HeightAt) { Holes = Holes };
        var painter = new GroundPainter(biome, land, Paths, BeachWidth);
        var root = new SceneObject("Terrain").With(lattice.ToCollider());
        foreach (var chunk in lattice.Triangles().GroupBy(triangle => triangle.ChunkOf(CellsPerChunk)))
        {
            var ground = new Mesh("Ground") { IsDriverOnly = true };
            var liquid = new Mesh("Liquid") { IsDriverOnly = true };
            Dictionary<Vector3, int> shared = [];
            foreach (var corners in chunk.Select(triangle => triangle.Corners))
            {
                if (corners.Any(corner => corner.Y > WaterLevel))
                    painter.Paint(ground, corners);
                if (corners.Any(corner => corner.Y < WaterLevel))
                    liquid.Join([.. corners.Select(Shared)]);
            }

            ground.TrimExcess();
            liquid.TrimExcess();
            root.Containing([.. Chunk(ground, _ground), .. Chunk(liquid, _liquid)]);

            int Shared(Vector3 bed) =>
                shared.TryGetValue(bed, out var index) ? index : shared[bed] = liquid.Add(SurfaceAbove(bed));
        }

        return root;
    }

    /// <summary>Stands things about an area, turned at random and a gap apart; fewer when there is no room.</summary>
    public IEnumerable<SceneObject> Scatter(int count, Func<SceneObject> thing, Area area, float gap = 0.6f)
    {
        var random = new Random(count);
        List<Vector2> taken = [];
        for (var attempt = 0; taken.Count < count && attempt < count * 200; attempt++)
        {
            var point = new Vector2(random.Between(-0.5f, 0.5f), random.Between(-0.5f, 0.5f)) * size;
            if (!area.Contains(point) || taken.Exists(other => Vector2.Distance(other, point) < gap))
                continue;
            taken.Add(point);
            yield return thing().At(point.X, HeightAt(point), point.Y).Turned(random.Between(0, 360));
        }
    }

    private static IEnumerable<SceneObject> Chunk(Mesh mesh, RenderMaterial material) => mesh.Indices.IsEmpty
        ? []
        : [new SceneObject(mesh.Name).With(new MeshRenderer(mesh, material) { CastsShadow = false })];

    private Vertex SurfaceAbove(Vector3 bed)
    {
        var offshore = land.DistanceTo(bed.XZ);
        var color = biome.Water.At(1 - MathF.Sqrt(MathF.Max(offshore, 0) / 6));
        return new Vertex(bed with { Y = WaterLevel }, Vector3.Up, color)
        {
            Glow = MathF.Max(0.9f - offshore * 0.8f, -1),
        };
    }
}
