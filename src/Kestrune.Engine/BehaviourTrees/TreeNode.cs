using System.Collections;

namespace Kestrune.Engine.BehaviourTrees;

/// <summary>A node's run goes start, updates, end. Its fields last from one run to the next.</summary>
public abstract class TreeNode
{
    private readonly List<IEnumerator> _routines = [];

    private protected TreeNode(params TreeNode[] children) => Children = children;

    /// <summary>Set before <see cref="OnLoad"/>.</summary>
    public TreeRunner Runner { get; private set; } = null!;

    public bool IsActive { get; private set; }

    /// <summary>This node and all below it, parents first.</summary>
    internal IEnumerable<TreeNode> Branch => Children.SelectMany(child => child.Branch).Prepend(this);

    /// <summary>Whether its conditions are still watched while later siblings run.</summary>
    internal virtual bool InterruptsLaterSiblings => false;

    private protected TreeNode[] Children { get; }

    /// <summary>Once, before the tree's first tick; the shared variables are set by then.</summary>
    protected virtual void OnLoad() { }

    protected virtual void OnStart() { }
    protected abstract NodeStatus OnUpdate();

    /// <summary>After every run, also an aborted one. Children end first.</summary>
    protected virtual void OnEnd() { }

    /// <summary>Takes one step before each update, until it runs out of steps or this run ends.</summary>
    protected void StartRoutine(IEnumerator steps) => _routines.Add(steps);

    internal void Load(TreeRunner runner)
    {
        Runner = runner;
        OnLoad();
        foreach (var child in Children)
            child.Load(runner);
    }

    internal NodeStatus Tick()
    {
        if (!IsActive)
        {
            IsActive = true;
            Forget();
            OnStart();
        }

        for (var i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (!routine.MoveNext() && _routines.Remove(routine))
                i--;
        }

        var status = OnUpdate();
        if (status != NodeStatus.Running)
            End();
        return Concluded(status == NodeStatus.Inactive ? NodeStatus.Failure : status);
    }

    internal void End()
    {
        if (!IsActive)
            return;
        IsActive = false;
        foreach (var child in Children)
            child.End();
        _routines.Clear();
        OnEnd();
    }

    /// <summary>Tests the conditions of its last run again, and gives its likely result if that has changed.</summary>
    internal virtual NodeStatus? Reconsider() => null;

    /// <summary>Clears the engine's own record of the last run, as the next begins.</summary>
    private protected virtual void Forget() { }

    private protected virtual NodeStatus Concluded(NodeStatus status) => status;
}
