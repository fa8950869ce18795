namespace Kestrune.Engine.BehaviourTrees;

/// <summary>Succeeds with its first child that succeeds, and fails when all have.</summary>
public sealed class Selector(Aborts aborts, params TreeNode[] children)
    : OrderedNode(NodeStatus.Failure, aborts, children)
{
    public Selector(params TreeNode[] children) : this(Aborts.None, children)
    {
    }
}
