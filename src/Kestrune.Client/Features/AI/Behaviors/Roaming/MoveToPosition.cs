using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Walks to the point that the tree gives it, and succeeds within a step or so of it.</summary>
public sealed class MoveToPosition : BotAction
{
    private const float ArrivalDistanceSqr = 2;

    public Vector3 destination;

    protected override NodeStatus OnUpdate()
    {
        gameState.MoveUsingPathfinding(destination);
        var hasArrived = Vector3.DistanceSquared(botPosition, destination) < ArrivalDistanceSqr;
        return hasArrived ? NodeStatus.Success : NodeStatus.Running;
    }
}
