namespace Kestrune.Engine.BehaviourTrees;

/// <summary>Runs its child again on the tick after it ends, until it is aborted.</summary>
public sealed class Repeater(TreeNode child) : DecoratorNode(child)
{
    private bool _failed;

    /// <summary>Whether the child's failure ends the repeating, as a failure.</summary>
    public bool EndsOnFailure { get; init; }

    protected override void OnStart() => _failed = false;
    protected override bool MayRunChild() => !(EndsOnFailure && _failed);
    protected override void OnChildFinished(NodeStatus status) => _failed = status == NodeStatus.Failure;
}
