namespace Kestrune.Engine.BehaviourTrees;

/// <summary>Swaps its child's success and failure.</summary>
public sealed class Inverter(TreeNode child) : DecoratorNode(child)
{
    protected override NodeStatus Decorate(NodeStatus status) =>
        status == NodeStatus.Success ? NodeStatus.Failure : NodeStatus.Success;
}
