/*
 * Finds the nearest points without measuring them all. Build copies the points and sorts them into
 * an implicit tree, where the middle of each run is a node and the two halves are its children.
 * Search walks the same runs, so it must agree with Split on leaf size, middle and axis order. The
 * queue is shared by searches, so one instance can serve only one at a time.
 */
using System.Runtime.InteropServices;

namespace Kestrune.Core.Model;

/// <summary>Points in one list, each run split at its middle along x, y and z in turn.</summary>
internal sealed class KDTree
{
    private const int LeafSize = 32;

    private readonly List<Point> _points = [];
    /// <summary>
    /// Priorities are negated squared distances, so the furthest point kept leaves first.
    /// </summary>
    private readonly PriorityQueue<int, float> _furthestFirst = new();

    public void Build(int count, Func<int, Vector3> getPoint)
    {
        _points.Clear();
        for (var i = 0; i < count; i++)
            _points.Add(new Point(getPoint(i), i));
        Split(CollectionsMarshal.AsSpan(_points), 0);
    }

    public void FindNearest(Vector3 position, int count, List<int> indices)
    {
        indices.Clear();
        if (count > 0)
            Search(CollectionsMarshal.AsSpan(_points), 0, position, count);
        // Points come out furthest first, hence the reversal below. Draining also leaves the queue
        // empty for the next search.
        while (_furthestFirst.TryDequeue(out var index, out _))
            indices.Add(index);
        indices.Reverse();
    }

    private static void Split(Span<Point> run, int axis)
    {
        if (run.Length <= LeafSize)
            return;
        run.Sort((a, b) => a.Position[axis].CompareTo(b.Position[axis]));
        Split(run[..(run.Length / 2)], (axis + 1) % 3);
        Split(run[(run.Length / 2 + 1)..], (axis + 1) % 3);
    }

    private void Search(ReadOnlySpan<Point> run, int axis, Vector3 position, int count)
    {
        if (run.Length <= LeafSize)
        {
            foreach (var point in run)
                Offer(point, position, count);
            return;
        }

        var middle = run.Length / 2;
        Offer(run[middle], position, count);
        var offset = position[axis] - run[middle].Position[axis];
        var (near, far) = offset < 0 ? (..middle, (middle + 1)..) : ((middle + 1).., ..middle);
        Search(run[near], (axis + 1) % 3, position, count);
        // Nothing beyond the split is nearer than the offset. If the worst point kept has priority
        // -16, an offset of 3 means searching the far side (9 < 16), while 5 rules it out.
        if (_furthestFirst.Count < count || (_furthestFirst.TryPeek(out _, out var worst) && offset.Sqr() < -worst))
            Search(run[far], (axis + 1) % 3, position, count);
    }

    private void Offer(Point point, Vector3 position, int count)
    {
        _furthestFirst.Enqueue(point.Index, -Vector3.DistanceSquared(point.Position, position));
        if (_furthestFirst.Count > count)
            _furthestFirst.Dequeue();
    }

    private readonly record struct Point(Vector3 Position, int Index);
}
