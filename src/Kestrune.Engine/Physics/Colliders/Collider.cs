namespace Kestrune.Engine.Physics;

/// <summary>A shape that follows its object: solid, or a trigger that only reports what overlaps it.</summary>
// Colliders come before other behaviours, so that those can query the scene as they wake.
[ExecutionOrder(Order)]
public abstract class Collider : Behaviour
{
    internal const int Order = -10_000;

    private readonly Action _markChanged;
    private HashSet<Collider>? _ignored;
    private PhysicsWorld? _physics;

    private protected Collider()
    {
        _markChanged = MarkChanged;
        Entry = new ColliderEntry(this);
    }

    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    public Friction Friction { get; set; } = Friction.Ordinary;

    /// <summary>The nearest running body on or above its object; none for scenery.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>In world space, whether or not the collider is running.</summary>
    public abstract Bounds Bounds { get; }

    internal ColliderEntry Entry { get; }

    /// <summary>Lets the two pass through each other without any callback, or no longer.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        SetIgnored(other, ignore);
        other.SetIgnored(this, ignore);
    }

    public bool Ignores(Collider other) => _ignored?.Contains(other) ?? false;

    internal void FindBody()
    {
        RigidBody? body = null;
        for (var holder = SceneObject; IsRunning && body is null && holder is not null; holder = holder.Parent)
            body = holder.Get<RigidBody>() is { IsRunning: true } found ? found : null;
        if (body == Body)
            return;
        Body?.Colliders.Remove(this);
        Body = body;
        Body?.Colliders.Add(this);
        MarkChanged();
    }

    protected sealed override void OnEnable()
    {
        _physics = PhysicsWorld.Current;
        SceneObject.PoseOutdated += _markChanged;
        FindBody();
        MarkChanged();
    }

    protected sealed override void OnDisable()
    {
        SceneObject.PoseOutdated -= _markChanged;
        _physics!.Index.Remove(Entry);
        _physics.Triggers.EndOverlapsOf(Entry);
        FindBody();

        // Now, while listeners can still tell whose collider this was.
        for (var holder = SceneObject; holder is not null; holder = holder.Parent)
        {
            if (holder.IsDying)
                _physics.Triggers.DeliverExitsOf(this);
        }
    }

    protected sealed override void OnDestroy()
    {
        _physics?.Triggers.DeliverExitsOf(this);
        if (_ignored is null)
            return;
        foreach (var other in _ignored)
            other._ignored!.Remove(this);
    }

    protected sealed override void OnReparented() => FindBody();
    protected sealed override void OnLayerChanged() => MarkChanged();

    private protected void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;
        setting = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        if (IsRunning)
            _physics?.Index.MarkStale(Entry);
    }

    private void SetIgnored(Collider other, bool ignore)
    {
        _ignored ??= [];
        if (ignore ? _ignored.Add(other) : _ignored.Remove(other))
            MarkChanged();
    }
}
