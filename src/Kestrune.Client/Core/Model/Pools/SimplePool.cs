namespace Kestrune.Core.Model;

/// <summary>One stack of spare objects for each type. Whoever puts an item back resets it.</summary>
public static class SimplePool<T>
{
    private static readonly Stack<T> s_items = new();

    public static T Get(Func<T> construct) => s_items.TryPop(out var item) ? item : construct();

    public static void Put(T item) => s_items.Push(item);
}
