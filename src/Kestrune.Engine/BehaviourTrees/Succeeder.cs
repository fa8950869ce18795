/*
 * Turns any finished result into success, so Reconsider has no changed result to report.
 */
namespace Kestrune.Engine.BehaviourTrees;

/// <summary>Succeeds however its child ends.</summary>
public sealed class Succeeder(TreeNode child) : DecoratorNode(child)
{
    protected override NodeStatus Decorate(NodeStatus status) => NodeStatus.Success;

    internal override NodeStatus? Reconsider() => null;
}
