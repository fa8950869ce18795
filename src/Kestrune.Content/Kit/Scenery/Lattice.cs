/*
 * Lays out a jittered height field over a square and cuts it into triangles. The constructor fixes
 * the points row by row; Triangles then picks them by index each time it is enumerated, leaving
 * out those that touch Holes. ToCollider takes the same path without the outer rings, and its
 * indices still refer to the full point array.
 */
namespace Kestrune.Content.Kit;

/// <summary>An uneven grid of triangles: about a metre each in the middle, ever larger towards the horizon.</summary>
internal sealed class Lattice
{
    private const float Step = 1.1f;
    private const int OuterRings = 12;

    private readonly Vector3[] _points;
    private readonly int _side;

    public Lattice(float size, Func<Vector2, float> height)
    {
        var inner = (int)MathF.Ceiling(size / 2 / Step);
        // Must be set before the points are built, as Point and Coordinate read it. A size of 20
        // gives inner 10 and 45 points a side.
        _side = (inner + OuterRings) * 2 + 1;
        _points = [.. Enumerable.Range(0, _side * _side).Select(index => Point(index % _side, index / _side))];

        Vector3 Point(int column, int row)
        {
            var nudge = new Vector2(Noise.Cell(column, row), Noise.Cell(row + 991, column)) - new Vector2(0.5f);
            var point = new Vector2(Coordinate(column), Coordinate(row)) + nudge * Step * 0.45f;
            return new Vector3(point.X, height(point), point.Y);
        }

        float Coordinate(int line)
        {
            var fromMiddle = line - _side / 2;
            var beyond = Math.Max(Math.Abs(fromMiddle) - inner, 0);
            return fromMiddle * Step + Math.Sign(fromMiddle) * beyond * beyond * beyond * 0.2f;
        }
    }

    public Area Holes { get; init; } = Area.Nowhere;

    public IEnumerable<Triangle> Triangles(int margin = 0) =>
        from row in Enumerable.Range(margin, _side - 1 - margin * 2)
        from column in Enumerable.Range(margin, _side - 1 - margin * 2)
        from indices in Split(row * _side + column, (row + column) % 2 == 0)
        let corners = Array.ConvertAll(indices, index => _points[index])
        where !corners.Any(corner => Holes.Contains(corner.XZ))
        select new Triangle(column, row, indices, corners);

    /// <summary>Covers the middle only.</summary>
    public MeshCollider ToCollider() =>
        new(_points, [.. Triangles(OuterRings).SelectMany(triangle => triangle.Indices)]);

    private int[][] Split(int first, bool rising)
    {
        // Both cuts wind the same way, so the triangles face one side; alternating them breaks up
        // the grain of parallel diagonals.
        var (a, b, c, d) = (first, first + _side, first + _side + 1, first + 1);
        return rising ? [[a, b, c], [a, c, d]] : [[a, b, d], [b, c, d]];
    }

    public sealed record Triangle(int Column, int Row, int[] Indices, Vector3[] Corners)
    {
        public (int, int) ChunkOf(int cells) => (Column / cells, Row / cells);
    }
}
