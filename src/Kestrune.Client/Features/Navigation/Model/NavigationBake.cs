namespace Kestrune.FeatureNavigation.Model;

/// <summary>
/// Looks up which way a path sets off, in a table with a row and a column for each triangle of the mesh.
/// </summary>
public sealed class NavigationBake : ArenaComponent
{
    public const int NEAREST_MAX = 3;

    private readonly NavigationBakeCell[]? _bakedCells;
    private readonly int _dimension;
    private readonly KDTree _tree = new();
    private readonly List<int> _nearestIndices = new(NEAREST_MAX);
    private readonly Vector3[] _triangleCenters = [];

    /// <summary>Without cells, every estimate is a straight line.</summary>
    public NavigationBake(
        Game game, Arena arena, NavigationBakeCell[]? cells, int dimension, Vector3[] vertices, int[] triangleIndices)
        : base(game, arena)
    {
        if (cells is null)
            return;
        (_bakedCells, _dimension) = (cells, dimension);
        _triangleCenters = CalculateTriangleCenters(vertices, triangleIndices);
        _tree.Build(_triangleCenters.Length, i => _triangleCenters[i]);
    }

    public bool dataIsValid => _bakedCells is not null;

    public static Vector3[] CalculateTriangleCenters(Vector3[] vertices, int[] triangleIndices) =>
        [.. triangleIndices.Chunk(3).Select(
            corners => corners.Aggregate(Vector3.Zero, (sum, i) => sum + vertices[i]) / 3)];

    public Vector3 GetPathDirectionEstimate(Vector3 a, Vector3 b)
    {
        var (from, to) = dataIsValid ? (GetClosest(a), GetClosest(b)) : (-1, -1);
        return from >= 0 && to >= 0 && from != to && CellAt(from, to) is { } cell ? cell.direction : (b - a).Normalized;
    }

    /// <summary>The nearest usable triangle of the few whose centres lie nearest, or -1.</summary>
    public int GetClosest(Vector3 p)
    {
        check(dataIsValid);
        _tree.FindNearest(p, NEAREST_MAX, _nearestIndices);
        var closest = ClosestItem<int?>.Create();
        foreach (var index in _nearestIndices)
        {
            // A triangle from which most paths stay partial is marked on its own diagonal.
            if (CellAt(index, index) is { distance: 0 })
                closest.Sample(index, Vector3.DistanceSquared(p, _triangleCenters[index]));
        }

        if (closest.closestItem is not { } found)
            return -1;
        log.Medium(
            $"closestTriangleCenterIndex: {found} closestDistance: {Vector3.Distance(p, _triangleCenters[found])}");
        return found;
    }

    private NavigationBakeCell? CellAt(int from, int to) =>
        to + from * _dimension is var index && index < _bakedCells!.Length ? _bakedCells[index] : null;
}
