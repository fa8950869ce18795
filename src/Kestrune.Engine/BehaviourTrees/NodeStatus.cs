namespace Kestrune.Engine.BehaviourTrees;

public enum NodeStatus
{
    /// <summary>Has no result yet. Returned by a node, it counts as failure.</summary>
    Inactive,
    Failure,
    Success,
    Running,
}
