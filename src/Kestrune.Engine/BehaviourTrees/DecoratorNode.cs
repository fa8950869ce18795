namespace Kestrune.Engine.BehaviourTrees;

/// <summary>
/// A parent of one child. It runs the child for as long as <see cref="MayRunChild"/> says, at most once a tick, and
/// then ends with the child's last result.
/// </summary>
public abstract class DecoratorNode(TreeNode child) : TreeNode(child)
{
    private NodeStatus _childResult;

    internal override bool InterruptsLaterSiblings => Children[0].InterruptsLaterSiblings;

    /// <summary>By default the child runs once.</summary>
    protected virtual bool MayRunChild() => _childResult == NodeStatus.Inactive;

    protected virtual void OnChildFinished(NodeStatus status) { }

    /// <summary>The decorator's own result, given the child's.</summary>
    protected virtual NodeStatus Decorate(NodeStatus status) => status;

    protected sealed override NodeStatus OnUpdate()
    {
        if (Children[0].IsActive || MayRunChild())
        {
            var status = Children[0].Tick();
            if (status == NodeStatus.Running)
                return status;
            _childResult = status;
            OnChildFinished(status);
            if (MayRunChild())
                return NodeStatus.Running;
        }

        return Decorate(_childResult);
    }

    internal override NodeStatus? Reconsider() => Children[0].Reconsider() is { } now ? Decorate(now) : null;

    private protected override void Forget() => _childResult = NodeStatus.Inactive;
}
