namespace Kestrune.Core.Model;

public interface ISpatialLookupItem
{
    Vector3 position { get; }
}

/// <summary>Finds the nearest of the caller's items, by where they were at the last <see cref="Build"/>.</summary>
public sealed class SpatialLookup<T>(int nearestMax, IReadOnlyList<T> items) where T : ISpatialLookupItem
{
    private readonly KDTree _tree = new();
    private readonly List<int> _nearestIndices = new(nearestMax);

    public void Build(int count) => _tree.Build(count, index => items[index].position);

    /// <summary>Replaces the contents of <paramref name="closest"/>, nearest first.</summary>
    public void GetClosest(List<T> closest, int maxClosestCount, Vector3 position)
    {
        _tree.FindNearest(position, maxClosestCount, _nearestIndices);
        closest.Clear();
        foreach (var index in _nearestIndices)
            closest.Add(items[index]);
    }
}
