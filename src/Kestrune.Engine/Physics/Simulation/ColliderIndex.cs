using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrune.Engine.Physics;

/// <summary>Finds running colliders by place. Every search first takes in what has moved since the last one.</summary>
internal sealed class ColliderIndex
{
    private const float RoomToMove = 1;

    // The tree is only searched; it need not keep track of pairs.
    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<ColliderEntry> _stale = [];

    // Emptied as each search ends: the index outlives every arena, and must not hold one's colliders after it.
    private readonly List<ColliderEntry> _candidates = [];
    private int[] _pending = new int[64];

    // How often a collider of each layer has been filed or taken out, whether or not it moved.
    private readonly long[] _changesByLayer = new long[32];

    /// <summary>The colliders whose overlaps may have changed. The trigger check empties it.</summary>
    public List<ColliderEntry> Changed { get; } = [];

    public void MarkStale(ColliderEntry entry)
    {
        if (!entry.IsStale)
            _stale.Add(entry);
        entry.IsStale = true;
    }

    public void Remove(ColliderEntry entry)
    {
        if (entry.IsFiled)
        {
            TreeFiling.Remove(_tree, entry);
            _changesByLayer[entry.Layer & 31]++;
        }

        entry.IsFiled = false;
    }

    /// <summary>
    /// A count that grows whenever a collider of one of the layers is filed anew or taken out. It takes in what has
    /// moved first, just as a search would.
    /// </summary>
    public long ChangesIn(LayerMask layers)
    {
        Refresh();
        var changes = 0L;
        for (var layer = 0; layer < _changesByLayer.Length; layer++)
        {
            if (layers.Contains(layer))
                changes += _changesByLayer[layer];
        }

        return changes;
    }

    public void Refresh()
    {
        foreach (var entry in _stale)
        {
            entry.IsStale = false;
            if (entry.Collider.IsRunning)
                File(entry);
        }

        _stale.Clear();
    }

    public void FindWithin(in Bounds bounds, LayerMask layers, List<ColliderEntry> found)
    {
        Begin(found);
        TreeSearch.Collect(_tree, new JBoundingBox(bounds.Min, bounds.Max), _candidates, ref _pending);
        foreach (var entry in _candidates)
        {
            if (layers.Contains(entry.Layer) && entry.Bounds.Intersects(bounds))
                found.Add(entry);
        }

        _candidates.Clear();
    }

    /// <summary>The colliders whose bounds a box of these extents crosses on its way along the ray.</summary>
    public void FindAlong(in Ray ray, Vector3 extents, float reach, LayerMask layers, List<ColliderEntry> found)
    {
        Begin(found);
        var (start, end) = (ray.Origin, ray.At(reach));
        var swept = new JBoundingBox(Vector3.Min(start, end) - extents, Vector3.Max(start, end) + extents);
        TreeSearch.Collect(_tree, swept, _candidates, ref _pending);
        var rate = Sweeps.RateOf(ray.Direction);
        foreach (var entry in _candidates)
        {
            var grown = new Bounds(entry.Bounds.Center, entry.Bounds.Extents + extents);
            if (layers.Contains(entry.Layer) && Sweeps.CrossesAtRate(start, rate, reach, grown))
                found.Add(entry);
        }

        _candidates.Clear();
    }

    private void Begin(List<ColliderEntry> found)
    {
        Refresh();
        found.Clear();
    }

    private void File(ColliderEntry entry)
    {
        var collider = entry.Collider;
        if (collider is ConvexCollider convex)
            entry.Shape = convex.Shape;
        entry.Bounds = entry.Mesh?.Bounds ?? entry.Shape.Bounds;
        _changesByLayer[entry.Layer & 31]++;
        entry.Layer = collider.SceneObject.Layer;
        _changesByLayer[entry.Layer & 31]++;
        if (!entry.AwaitsTriggerCheck)
            Changed.Add(entry);
        entry.AwaitsTriggerCheck = true;

        if (entry.IsFiled && entry.Room.Contains(entry.Bounds.Min) && entry.Room.Contains(entry.Bounds.Max))
            return;
        entry.Room = entry.Bounds.Grown(entry.IsFiled ? RoomToMove : 0.01f);
        Remove(entry);
        if (!entry.Room.Size.AllFinite || !entry.Room.Center.AllFinite)
        {
            EngineLog.Error("A collider's pose or size is not a number.", collider);
            return;
        }

        TreeFiling.Add(_tree, entry);
        entry.IsFiled = true;
    }
}
