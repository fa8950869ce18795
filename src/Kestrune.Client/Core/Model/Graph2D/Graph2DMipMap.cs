namespace Kestrune.Core.Model;

/// <summary>Grids whose cells double in size. A query uses the finest one whose cells exceed its reach.</summary>
public sealed class Graph2DMipMap
{
    private readonly Graph2D[] _allRanges;
    private readonly float _samplePeriod;

    /// <param name="samplePeriod">Seconds for which the answer to a query has to stay complete.</param>
    public Graph2DMipMap(int minRange, int maxRange, float samplePeriod)
    {
        var extent = NextPowerOfTwo(maxRange);
        var finest = NextPowerOfTwo(Math.Max(minRange, 1));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(finest, extent, nameof(minRange));
        var levels = Enumerable.Range(0, Log2(extent) - Log2(finest) + 1);
        _allRanges = [.. levels.Select(level => new Graph2D(extent, finest << level))];
        _samplePeriod = samplePeriod;
    }

    public static int NextPowerOfTwo(int value) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(value, 0));
    public static int Log2(int value) => int.Log2(Math.Max(value, 1));

    public void Add(IGraphObject item)
    {
        foreach (var level in _allRanges)
            level.Add(item);
    }

    public void Remove(IGraphObject item)
    {
        foreach (var level in _allRanges)
            level.Remove(item);
    }

    public void Update(IGraphObject item)
    {
        foreach (var level in _allRanges)
            level.Update(item);
    }

    /// <summary>Everything that could come within the distance during one sample period, and perhaps more.</summary>
    public void GetAllPotentiallyInRange(ICollection<IGraphObject> objects, Vector3 position, float distance,
        float maxPossibleSpeedForEither, Func<IGraphObject, bool>? predicate = null) =>
        LevelFor(distance + 2 * maxPossibleSpeedForEither * _samplePeriod)
            .GetAllPotentiallyInRange(objects, position, predicate);

    private Graph2D LevelFor(float reach)
    {
        foreach (var level in _allRanges)
        {
            if (level.range > reach)
                return level;
        }

        return _allRanges[^1];
    }
}
