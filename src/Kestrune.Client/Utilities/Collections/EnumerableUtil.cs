/*
 * Adds batches of pairs to dictionaries, picks a maximum by a comparison and removes a batch from
 * a collection, with the batches run at once through ForEach.
 */
namespace Kestrune.Utilities;

public static class EnumerableUtil
{
    extension<TKey, TValue>(IDictionary<TKey, TValue> dictionary)
    {
        // A Dictionary throws on a key it already has, and the pairs before that one stay added.
        public void AddRange(IEnumerable<KeyValuePair<TKey, TValue>> pairs) => pairs.ForEach(dictionary.Add);

        public void AddRange(IEnumerable<Tuple<TKey, TValue>> pairs) =>
            pairs.ForEach(pair => dictionary.Add(pair.Item1, pair.Item2));

        public void AddRange(IEnumerable<(TKey Key, TValue Value)> pairs) =>
            pairs.ForEach(pair => dictionary.Add(pair.Key, pair.Value));
    }

    /// <summary>The first of the largest, or the default when there is nothing.</summary>
    public static T? Max<T>(this IEnumerable<T> source, Comparison<T> comparison) =>
        source.DefaultIfEmpty().Aggregate((max, item) => comparison(item!, max!) > 0 ? item : max);

    /// <summary>
    /// A List loses one match per item in the range, not all equal entries.
    /// </summary>
    public static void RemoveRange<T>(this ICollection<T>? collection, IEnumerable<T>? range)
    {
        if (collection is not null)
            range?.ForEach(item => collection.Remove(item));
    }
}
