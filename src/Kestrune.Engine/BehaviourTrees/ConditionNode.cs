namespace Kestrune.Engine.BehaviourTrees;

/// <summary>A leaf that answers within the tick. Conditional aborts may ask it again on every tick.</summary>
public abstract class ConditionNode : TreeNode
{
    private NodeStatus _answer;

    internal override NodeStatus? Reconsider()
    {
        var before = _answer;
        return Tick() == before ? null : _answer;
    }

    private protected override NodeStatus Concluded(NodeStatus status) => _answer = status;
}
