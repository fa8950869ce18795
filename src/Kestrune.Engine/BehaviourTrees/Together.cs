namespace Kestrune.Engine.BehaviourTrees;

/// <summary>Runs all its children side by side. It fails as soon as one fails, and succeeds when all have.</summary>
public sealed class Together(params TreeNode[] children) : TreeNode(children)
{
    private bool _hasBegun;

    /// <summary>Whether the first child to succeed also ends the others.</summary>
    public bool EndsWithFirst { get; init; }

    protected override void OnStart() => _hasBegun = false;

    protected override NodeStatus OnUpdate()
    {
        var result = NodeStatus.Success;
        foreach (var child in Children)
        {
            if (_hasBegun && !child.IsActive)
                continue;
            var status = child.Tick();
            if (status == NodeStatus.Running)
                result = status;
            else if (status == NodeStatus.Failure || EndsWithFirst)
                return status;
        }

        _hasBegun = true;
        return result;
    }
}
