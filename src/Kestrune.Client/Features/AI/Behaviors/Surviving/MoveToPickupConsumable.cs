using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Walks to the target consumable. It never succeeds: the condition before it ends it.</summary>
public sealed class MoveToPickupConsumable : BotAction
{
    internal bool _abortIfBeingChased;

    protected override NodeStatus OnUpdate()
    {
        if (_abortIfBeingChased && brain.dangerTracker.isBeingChased)
            return NodeStatus.Failure;
        if (gameState.HasTargetConsumable() && gameState.GetTargetConsumablePosition() is var position
            && gameState.ValidatePoint(position))
        {
            return gameState.MoveUsingPathfinding(position) ? NodeStatus.Running : NodeStatus.Failure;
        }

        gameState.StopMoving();
        return NodeStatus.Failure;
    }
}
