namespace Kestrune.Engine.BehaviourTrees;

/// <summary>Runs one tree with its variables and events. A tree that ends begins again on the next tick.</summary>
public sealed class TreeRunner : Behaviour
{
    private readonly Dictionary<string, object> _variables = [];
    private readonly Dictionary<string, Action?> _handlers = [];
    private TreeNode? _root;
    private TreeNode? _loaded;
    private bool _isTicking;

    /// <summary>Setting it aborts the tree before it.</summary>
    public BehaviourTree? Tree
    {
        get;
        set
        {
            Abort();
            (field, _root) = (value, value?.Build());
        }
    }

    public bool StartsWhenEnabled { get; set; } = true;
    public bool IsStarted { get; private set; }

    /// <summary>The nodes in the middle of a run, parents first.</summary>
    public IEnumerable<TreeNode> ActiveNodes => Nodes.Where(node => node.IsActive);

    private IEnumerable<TreeNode> Nodes => _root?.Branch ?? [];

    public void Start() => IsStarted = true;

    /// <summary>Aborts what is running; from inside a node, once the tick is over.</summary>
    public void Stop()
    {
        IsStarted = false;
        Abort();
    }

    public T? Find<T>() where T : TreeNode => Nodes.OfType<T>().FirstOrDefault();

    /// <summary>A variable that exists only takes the value, so nodes that hold it see the change.</summary>
    public void SetVariable<T>(string name, SharedVariable<T> variable)
    {
        if (_variables.GetValueOrDefault(name) is SharedVariable<T> existing)
            existing.Value = variable.Value;
        else
            _variables[name] = variable;
    }

    public SharedVariable<T> GetVariable<T>(string name) => _variables.GetValueOrDefault(name) as SharedVariable<T>
        ?? throw new KeyNotFoundException($"The tree \"{Tree?.Name}\" has no {typeof(T).Name} named \"{name}\".");

    public void Subscribe(string name, Action handler) => _handlers[name] = _handlers.GetValueOrDefault(name) + handler;

    public void Unsubscribe(string name, Action handler) =>
        _handlers[name] = _handlers.GetValueOrDefault(name) - handler;

    public void Send(string name) => _handlers.GetValueOrDefault(name)?.Invoke();

    internal void Tick()
    {
        if (!IsStarted || _root is not { } root)
            return;
        var completed = false;
        _isTicking = true;
        try
        {
            if (_loaded != root)
                root.Load(this);
            _loaded = root;
            root.Tick();
            completed = true;
        }
        finally
        {
            _isTicking = false;
            if (!completed || !IsStarted || root != _root)
                root.End();
        }
    }

    protected override void OnEnable()
    {
        TreeSystem.Current.Runners.Add(this);
        IsStarted |= StartsWhenEnabled;
    }

    protected override void OnDisable() => Stop();

    private void Abort()
    {
        if (!_isTicking)
            _root?.End();
    }
}
