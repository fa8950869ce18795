namespace Kestrune.Utilities;

public static class CollectionUtil
{
    public static bool AddUnique<T>(this ICollection<T> collection, T item)
    {
        if (collection.Contains(item))
            return false;
        collection.Add(item);
        return true;
    }

    /// <returns>How many items were offered, whether or not they were new.</returns>
    public static int AddRangeUnique<T>(this ICollection<T> collection, ICollection<T> items)
    {
        foreach (var item in items)
            collection.AddUnique(item);
        return items.Count;
    }

    /// <returns>The item's index in the list, which stays sorted.</returns>
    public static int AddSorted<T>(this List<T> list, T item) where T : IComparable<T>
    {
        var index = list.Count == 0 || list[^1].CompareTo(item) <= 0 ? list.Count
            : list[0].CompareTo(item) >= 0 ? 0
            : list.BinarySearch(item);
        if (index < 0)
            index = ~index;
        list.Insert(index, item);
        return index;
    }
}
