namespace Kestrune.Core.Controller;

/// <summary>Sums up a match's round trips. The ten most extreme at each end count as outliers.</summary>
public sealed class LatencySummary
{
    private const int StoredRttCount = 10;

    private readonly List<float> _smallest = [];
    private readonly List<float> _largest = [];
    private int _count;
    private float _total;

    /// <summary>None without a sample.</summary>
    public (float Average, float Min, float Max)? Figures =>
        _count == 0 ? null : (_total / _count, _smallest[^1], _largest[0]);

    public void Add(float seconds)
    {
        _count++;
        _total += seconds;
        Keep(_smallest, seconds, dropAt: StoredRttCount);
        Keep(_largest, seconds, dropAt: 0);
    }

    private static void Keep(List<float> sorted, float value, int dropAt)
    {
        sorted.Add(value);
        sorted.Sort();
        if (sorted.Count > StoredRttCount)
            sorted.RemoveAt(dropAt);
    }
}
