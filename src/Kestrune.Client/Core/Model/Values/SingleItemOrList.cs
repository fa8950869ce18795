using Newtonsoft.Json;

namespace Kestrune.Core.Model;

/// <summary>A number for each level. Levels past either end read that end, so one value serves them all.</summary>
public class SingleItemOrList<T> where T : struct
{
    public List<T> levels = [];

    public int Count => levels.Count;
    public T lastValue => this[Count - 1];
    public T this[int level] => levels[Math.Clamp(level, 0, Count - 1)];

    public static TList Create<TList>(List<T> levels) where TList : SingleItemOrList<T>, new() =>
        new() { levels = levels };
}

[JsonConverter(typeof(SingleItemOrListConverter<SingleItemOrListFloat, float>))]
public sealed class SingleItemOrListFloat : SingleItemOrList<float>
{
    private static readonly Dictionary<float, SingleItemOrListFloat> _cachedSingleValueLists = [];

    /// <summary>The result is shared with everyone who converts the same value, and must not be changed.</summary>
    public static implicit operator SingleItemOrListFloat(float value) =>
        _cachedSingleValueLists.GetValueOrDefault(value)
        ?? (_cachedSingleValueLists[value] = Create<SingleItemOrListFloat>([value]));
}

[JsonConverter(typeof(SingleItemOrListConverter<SingleItemOrListInt, int>))]
public sealed class SingleItemOrListInt : SingleItemOrList<int>
{
    public static implicit operator SingleItemOrListInt(int value) => Create<SingleItemOrListInt>([value]);
}
