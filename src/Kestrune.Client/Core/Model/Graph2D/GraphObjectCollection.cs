/*
 * Narrows a grid's broad answer to the items that really are in range. Graph2D can refill this set
 * through GetAllPotentiallyInRange; the methods here then walk it and pass each item to
 * FilterInRange, which tests type and distance. Positions are read at the time of the test, but
 * membership is only as fresh as the last refill.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Model;

/// <summary>The candidates that a grid returned, with exact range tests. Callbacks must not change the set.</summary>
public sealed class GraphObjectCollection : HashSet<IGraphObject>
{
    /// <summary>The edge is in range. Only the item's radius can count, never the origin's.</summary>
    public static bool IsInRange(IGraphObject item, bool includeItemRadius, Vector3 origin, float range) =>
        Vector3.DistanceSquared(item.position, origin) <= (includeItemRadius ? range + item.radius : range).Sqr();

    /// <summary>
    /// With range 5, an item of radius 1 at distance 6 passes if its radius counts (36 &lt;= 36)
    /// and fails if not (36 &lt;= 25). Go by the returned bool: castedItem is also set for an item
    /// of the right type that is too far away.
    /// </summary>
    public static bool FilterInRange<T>(IGraphObject item, bool includeItemRadius, Vector3 origin, float range,
        [NotNullWhen(true)] out T? castedItem) where T : class =>
        (castedItem = item as T) is not null && IsInRange(item, includeItemRadius, origin, range);

    /// <summary>Nothing is in range of itself.</summary>
    public static bool FilterInRange<T>(IGraphObject item, bool includeItemRadius, IGraphObject origin, float range,
        [NotNullWhen(true)] out T? castedItem) where T : class =>
        FilterInRange(item, includeItemRadius, origin.position, range, out castedItem) && item != origin;

    public bool HasAnyInRange<T>(IGraphObject origin, float range, bool includeItemRadius,
        Func<T, bool>? filter = null) where T : class
    {
        foreach (var item in this)
        {
            if (FilterInRange(item, includeItemRadius, origin, range, out T? match) && (filter?.Invoke(match) ?? true))
                return true;
        }

        return false;
    }

    public void ParseAllInRange<T>(IGraphObject origin, float range, bool includeItemRadius, Action<T> onVisitItem)
        where T : class
    {
        foreach (var item in this)
        {
            if (FilterInRange(item, includeItemRadius, origin, range, out T? match))
                onVisitItem(match);
        }
    }

    /// <summary>
    /// A bare point has no identity, so unlike the overload above this one also visits an item
    /// standing exactly there.
    /// </summary>
    public void ParseAllInRange<T>(Vector3 origin, float range, bool includeItemRadius, Action<T> onVisitItem)
        where T : class
    {
        foreach (var item in this)
        {
            if (FilterInRange(item, includeItemRadius, origin, range, out T? match))
                onVisitItem(match);
        }
    }

    public bool TryGetAllInRange<T>(ICollection<T> results, IGraphObject origin, float range, bool includeItemRadius,
        Func<T, bool>? filter = null) where T : class
    {
        results.Clear();
        foreach (var item in this)
        {
            // The caller's filter runs last, so it sees only items of the right type in range.
            if (FilterInRange(item, includeItemRadius, origin, range, out T? match) && (filter?.Invoke(match) ?? true))
                results.Add(match);
        }

        return results.Count > 0;
    }
}
