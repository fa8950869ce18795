namespace Kestrune.Engine.BehaviourTrees;

/// <summary>Fails with its first child that fails, and succeeds when all have.</summary>
public sealed class Sequence(Aborts aborts, params TreeNode[] children)
    : OrderedNode(NodeStatus.Success, aborts, children)
{
    public Sequence(params TreeNode[] children) : this(Aborts.None, children)
    {
    }
}
