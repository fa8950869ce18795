namespace Kestrune.Core.Model;

/// <summary>
/// A square grid around the origin; what lies beyond it falls into the border cells. It buckets by x and y, not by x
/// and z, which only widens an answer: callers make the exact test themselves.
/// </summary>
public sealed class Graph2D
{
    private readonly float _maxRangeHalf;
    private readonly float _maxRangeInv;
    private readonly int _resolution;
    private readonly Dictionary<IGraphObject, int> _currentIndices = [];
    private readonly HashSet<IGraphObject>[] _graph;

    /// <param name="maxRange">The side of the whole grid.</param>
    /// <param name="range">The side of one cell.</param>
    public Graph2D(float maxRange, float range)
    {
        this.range = range;
        _maxRangeHalf = maxRange * 0.5f;
        _maxRangeInv = 1 / maxRange;
        _resolution = (int)MathF.Ceiling(maxRange / range);
        _graph = [.. Enumerable.Range(0, _resolution * _resolution).Select(_ => new HashSet<IGraphObject>())];
    }

    public float range { get; }

    public void Add(IGraphObject item)
    {
        // Added twice, it would otherwise stay behind in its first cell for good.
        Remove(item);
        var index = _currentIndices[item] = WorldToGraphIndex(item.position);
        _graph[index].Add(item);
    }

    public void Remove(IGraphObject item)
    {
        if (_currentIndices.Remove(item, out var index))
            _graph[index].Remove(item);
    }

    /// <summary>An object that has moved stays in its old cell until this is called.</summary>
    public void Update(IGraphObject item)
    {
        check(_currentIndices.TryGetValue(item, out var index),
            "object not found in graph. Call Add() to initialize before calling Update()");
        if (index != WorldToGraphIndex(item.position))
            Add(item);
    }

    /// <summary>Refills <paramref name="objects"/> from the nine cells around a point.</summary>
    public void GetAllPotentiallyInRange(ICollection<IGraphObject> objects, Vector3 position,
        Func<IGraphObject, bool>? predicate = null)
    {
        objects.Clear();
        var (column, row) = (WorldToX(position), WorldToY(position));
        for (var y = Clamped(row - 1); y <= Clamped(row + 1); y++)
        {
            for (var x = Clamped(column - 1); x <= Clamped(column + 1); x++)
            {
                foreach (var item in _graph[XYToIndex(x, y)])
                {
                    if (predicate?.Invoke(item) ?? true)
                        objects.Add(item);
                }
            }
        }
    }

    public int WorldToGraphIndex(Vector3 position) => XYToIndex(WorldToX(position), WorldToY(position));
    public int WorldToX(Vector3 position) => CellOf(position.X);
    public int WorldToY(Vector3 position) => CellOf(position.Y);
    public int XYToIndex(int x, int y) => x + y * _resolution;

    private int CellOf(float distance) => Clamped((int)(_resolution * ((distance + _maxRangeHalf) * _maxRangeInv)));
    private int Clamped(int cell) => Math.Clamp(cell, 0, _resolution - 1);
}
