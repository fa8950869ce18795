/*
 * Runs the action eagerly, so chaining on a lazy source enumerates it again.
 */
namespace Kestrune;

public static class IEnumerableExtensions
{
    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        foreach (var item in source)
            action(item);
        return source;
    }
}
