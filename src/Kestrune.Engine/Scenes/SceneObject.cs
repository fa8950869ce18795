using System.Runtime.InteropServices;

namespace Kestrune.Engine.Scenes;

/// <summary>
/// A named node of the scene tree, with a pose and behaviours. A new one is a draft: nothing on it wakes until it is
/// placed in a scene or under a placed parent, so content can build and wire a whole tree first.
/// </summary>
public sealed partial class SceneObject(string name = "Object") : EngineObject
{
    private static readonly Stack<List<Behaviour>> SpareLists = new();

    private readonly List<SceneObject> _children = [];
    private readonly List<Behaviour> _behaviours = [];
    private Scene? _rootOf;
    private bool _activeSelf = true;

    public string Name { get; set; } = name;
    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>None while the object is a draft.</summary>
    public Scene? Scene => Root._rootOf;

    /// <summary>A live view: copy it before a loop that adds, removes or reorders children.</summary>
    public ReadOnlySpan<SceneObject> Children => CollectionsMarshal.AsSpan(_children);

    public ReadOnlySpan<Behaviour> Behaviours => CollectionsMarshal.AsSpan(_behaviours);

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Notify(Callback.LayerChanged, descend: false);
        }
    }

    /// <summary>The object's own switch. Callbacks run inside the assignment.</summary>
    /// <remarks>
    /// Every other change that bears on activity refreshes the flags itself, so writing the value it has changes
    /// nothing; views that follow a condition write it every frame.
    /// </remarks>
    public bool ActiveSelf
    {
        get => _activeSelf;
        set
        {
            if (value == _activeSelf)
                return;
            _activeSelf = value;
            RefreshActivity();
        }
    }

    /// <summary>Switched on, as is everything above it, in an open scene.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The interface rectangle on it, if it is an interface element.</summary>
    internal UiRect? OwnRect { get; set; }

    /// <summary>Goes up each time a behaviour is added or taken off, so that what was found among them can be kept.</summary>
    internal int BehaviourChanges { get; private set; }

    /// <summary>The place among its parent's children. Values out of range mean first or last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            HitSearch.Outdate();
            // Only a layout cares about the order of its items.
            if (IsActive && Parent?.Get<Layout>() is not null)
                LayoutPass.Touch(this);
        }
    }

    private List<SceneObject>? Siblings => Parent?._children ?? _rootOf?.RootList;

    /// <summary>
    /// Adds a behaviour with its fields already filled. On an active object it wakes inside the call.
    /// </summary>
    public T Add<T>(T behaviour) where T : Behaviour
    {
        if (behaviour.SceneObject is not null)
            throw new InvalidOperationException($"{behaviour} cannot also be added to {this}.");
        behaviour.SceneObject = this;
        _behaviours.Add(behaviour);
        BehaviourChanges++;
        ForgetWhatIsBelow(behaviour);
        behaviour.Reconcile();
        return behaviour;
    }

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    /// <summary>Takes a behaviour off a draft, before anything on it has woken.</summary>
    public void RemoveFromDraft(Behaviour behaviour)
    {
        if (Scene is not null)
            throw new InvalidOperationException($"{this} is placed already; destroy {behaviour} instead.");
        Forget(behaviour);
    }

    /// <summary>Makes it the last child of <paramref name="parent"/>, or with none a root of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot be put under itself.");
        if (parent is { IsAlive: false })
            throw new InvalidOperationException($"{this} cannot be put under the destroyed {parent}.");
        Move(parent, parent is null ? Scene : null, keepWorldPose);
    }

    /// <summary>Places a draft, or moves an object, at the root of a scene: by default the main one.</summary>
    public SceneObject Place(Scene? scene = null)
    {
        Move(null, scene ?? World.Current.Scenes.Main, keepWorldPose: true);
        return this;
    }

    /// <summary>Makes it a root that outlives every scene load.</summary>
    public void KeepAcrossScenes() => Place(World.Current.Scenes.Persistent);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        for (var i = 0; i < _children.Count; i++)
            _children[i].SetLayerOfTree(layer);
    }

    public override string ToString() => Path;

    internal void Forget(Behaviour behaviour)
    {
        _behaviours.Remove(behaviour);
        BehaviourChanges++;
        ForgetWhatIsBelow(behaviour);
    }

    /// <summary>Flips the flags of whole trees first, so that every callback sees the final state.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<SceneObject> roots)
    {
        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        foreach (var root in roots)
            root.UpdateActiveFlags(affected);
        foreach (var behaviour in affected)
            behaviour.Reconcile();
        affected.Clear();
        SpareLists.Push(affected);
    }

    private void RefreshActivity() => RefreshActivity(this);

    private void UpdateActiveFlags(List<Behaviour> affected)
    {
        var active = _activeSelf && !IsDying && (Parent?.IsActive ?? _rootOf?.IsOpen ?? false);
        if (active == IsActive)
            return;
        IsActive = active;
        if (IsKnownToCatch)
            HitSearch.Outdate();
        foreach (var behaviour in _behaviours)
        {
            Behaviour.InsertInOrder(affected, behaviour);
            if (!active)
                behaviour.StopRoutines();
        }

        foreach (var child in _children)
            child.UpdateActiveFlags(affected);
    }

    private void Move(SceneObject? parent, Scene? scene, bool keepWorldPose)
    {
        if (!IsAlive)
            return;
        HitSearch.Outdate();
        var wasActive = IsActive;
        var (position, rotation, scale) = (Position, Rotation, Scale);
        // The layouts that it leaves, and those that it joins, are laid out again.
        if (wasActive)
            LayoutPass.TouchIfRead(this);
        Siblings?.Remove(this);
        Parent?.ForgetWhatIsBelow();
        ChangeParent(parent, scene);
        Siblings?.Add(this);
        Parent?.ForgetWhatIsBelow();
        InvalidatePose();
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        Get<UiRect>()?.JoinParent(keepWorldPose);
        RefreshActivity();
        if (IsActive)
            LayoutPass.TouchIfRead(this);
        if (wasActive)
            Notify(Callback.Reparented, descend: true);
    }

    private void Notify(Callback callback, bool descend)
    {
        for (var i = 0; i < _behaviours.Count; i++)
        {
            if (_behaviours[i].IsRunning && _behaviours[i].Traits.Has(callback))
                _behaviours[i].Call(callback);
        }

        for (var i = 0; descend && i < _children.Count; i++)
            _children[i].Notify(callback, descend);
    }

    private protected override void TearDown()
    {
        // The whole tree is disabled before any of it is destroyed.
        RefreshActivity();
        foreach (var behaviour in _behaviours.ToArray())
            behaviour.DestroyNow();
        foreach (var child in _children.ToArray())
        {
            if (child.Parent == this)
                child.DestroyNow();
        }

        // It keeps its last world pose for whoever still holds it.
        Move(null, null, keepWorldPose: true);
    }
}
