/*
 * Adds index checks, a search by key, random picks, shuffling and bulk removal to lists. The
 * random methods pass the caller's file, member and line on to QVRandom. They hand these over
 * explicitly, because an omitted argument would be filled in with the place of the inner call
 * instead.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Kestrune;

public static class ListExtensions
{
    public static bool IsValidIndex(this IList list, int index) => index >= 0 && index < list.Count;

    /// <summary>An index whose key matches, or a negative number. The list is sorted by that key.</summary>
    public static int BinarySearch<T, TKey>(this IReadOnlyList<T> list, TKey searchItem, Func<T, TKey> valueAccessor)
        where TKey : IComparable<TKey>
    {
        if (list.Count == 0)
            return -1;
        var (low, high) = (0, list.Count - 1);
        // Stops when the bounds are neighbours, so middle lies strictly between them and each pass
        // shrinks the range. For key 7 in 1, 3, 5, 7 the bounds go from (0, 3) to (1, 3) to (2,
        // 3).
        while (high - low > 1)
        {
            var middle = low + (high - low) / 2;
            var order = Compare(middle);
            if (order == 0)
                return middle;
            (low, high) = order < 0 ? (middle, high) : (low, middle);
        }

        // The loop may leave both bounds uncompared. A miss is plain -1, not the complement of an
        // insertion point that List.BinarySearch gives.
        return Compare(low) == 0 ? low : Compare(high) == 0 ? high : -1;

        int Compare(int index) => valueAccessor(list[index]).CompareTo(searchItem);
    }

    /// <summary>Draws from the caller's stream, and not at all when there is no choice.</summary>
    public static T Random<T>(this IReadOnlyList<T> list,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0) => list.Count switch
        {
            0 => throw new IndexOutOfRangeException("List needs at least one entry to call Random()"),
            1 => list[0],
            _ => list[QVRandom.NextInt(0, list.Count, callerFilePath, callerMemberName, callerLineNumber)],
        };

    public static T? RandomOrDefault<T>(this IReadOnlyList<T> list,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0) =>
        list.Count == 0 ? default : list.Random(callerFilePath, callerMemberName, callerLineNumber);

    /// <summary>In place, from the caller's stream.</summary>
    public static void Shuffle<T>(this IList<T> list,
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        [CallerLineNumber] int callerLineNumber = 0)
    {
        // Each pass settles slot n - 1 with a pick from the first n items, itself included. Three
        // items take two draws, with n at 3 and then 2.
        for (var n = list.Count; n > 1; n--)
            list.Swap(QVRandom.NextInt(0, n, callerFilePath, callerMemberName, callerLineNumber), n - 1);
    }

    public static void Swap<T>(this IList<T> list, int indexA, int indexB)
    {
        // As uint, a negative index becomes huge, so one comparison covers both ends. A bad index
        // leaves the list as it was.
        if (ensure((uint)indexA < list.Count && (uint)indexB < list.Count))
            (list[indexA], list[indexB]) = (list[indexB], list[indexA]);
    }

    public static void RemoveIf<T>(this List<T> list, Predicate<T> predicate) => list.RemoveAll(predicate);
    public static void RemoveAllNulls<T>(this List<T> list) => list.RemoveAll(static item => item is null);

    /// <summary>
    /// For value types this removes zero values, such as 0 in a list of int, where RemoveAllNulls
    /// would remove nothing.
    /// </summary>
    public static void RemoveAllDefaults<T>(this List<T> list) =>
        list.RemoveAll(static item => EqualityComparer<T>.Default.Equals(item, default));
}
