namespace Kestrune.Content.Kit;

/// <summary>A part of the ground, as the distance to its edge: negative inside. Points are X and Z.</summary>
public sealed class Area(Func<Vector2, float> distance)
{
    public static readonly Area Nowhere = new(_ => 1e6f);
    public static readonly Area Everywhere = new(_ => -1e6f);

    public float DistanceTo(Vector2 point) => distance(point);
    public bool Contains(Vector2 point) => distance(point) < 0;

    public static Area Circle(float x, float z, float radius) =>
        new(point => Vector2.Distance(point, new Vector2(x, z)) - radius);

    public static Area Box(float x, float z, float width, float depth, float corners = 0) => new(point =>
    {
        var past = Vector2.Abs(point - new Vector2(x, z)) - new Vector2(width, depth) / 2 + new Vector2(corners);
        return Vector2.Max(past, Vector2.Zero).Length() + MathF.Min(MathF.Max(past.X, past.Y), 0) - corners;
    });

    /// <summary>A band through points, its bends rounded off.</summary>
    public static Area Along(float width, params (float X, float Z)[] points)
    {
        var line = Rounded(Rounded([.. points.Select(point => new Vector2(point.X, point.Z))]));
        return new Area(point =>
        {
            var nearest = float.MaxValue;
            for (var i = 1; i < line.Length; i++)
            {
                var (stretch, offset) = (line[i] - line[i - 1], point - line[i - 1]);
                var along = Scalar.Clamp01(Vector2.Dot(offset, stretch) / MathF.Max(stretch.LengthSquared(), 1e-6f));
                nearest = MathF.Min(nearest, Vector2.Distance(offset, stretch * along));
            }

            return nearest - width / 2;
        });
    }

    /// <summary>Blotches about so many metres across, covering half the ground at level 0.5, less above.</summary>
    public static Area Patches(float size, float level, int seed = 0) =>
        new(point => (level - Noise.Perlin(point.X / size + seed * 17.3f, point.Y / size - seed * 5.7f)) * size);

    public Area Grown(float metres) => new(point => distance(point) - metres);

    /// <summary>What lies on the side of positive X, and its mirror image on the other.</summary>
    public Area Mirrored() => new(point => distance(point with { X = MathF.Abs(point.X) }));

    /// <summary>With an edge that wanders by about so many metres, in bends of about that size.</summary>
    public Area Ragged(float metres, float size = 4) => new(point =>
        distance(point) + (Noise.Perlin(point.X / size + 0.37f, point.Y / size + 0.71f) - 0.5f) * 3 * metres);

    public static Area operator |(Area a, Area b) => new(point => MathF.Min(a.DistanceTo(point), b.DistanceTo(point)));
    public static Area operator &(Area a, Area b) => new(point => MathF.Max(a.DistanceTo(point), b.DistanceTo(point)));
    public static Area operator ~(Area area) => new(point => -area.DistanceTo(point));
    public static Area operator -(Area a, Area b) => a & ~b;

    private static Vector2[] Rounded(Vector2[] line) =>
    [
        line[0],
        .. line.Zip(line.Skip(1)).SelectMany(stretch => new[]
        {
            Vector2.Lerp(stretch.First, stretch.Second, 0.25f), Vector2.Lerp(stretch.First, stretch.Second, 0.75f),
        }),
        line[^1],
    ];
}
