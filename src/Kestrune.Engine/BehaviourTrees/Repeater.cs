namespace Kestrune.Engine.BehaviourTrees;

/// <summary>Runs its child again on the tick after it ends, whatever its result, until it is aborted.</summary>
public sealed class Repeater(TreeNode child) : DecoratorNode(child)
{
    protected override bool MayRunChild() => true;
}
