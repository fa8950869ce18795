using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Walks to the target consumable. It never succeeds: the condition before it ends it.</summary>
public sealed class MoveToPickupConsumable : BotAction
{
    /// <summary>
    /// Items are taken on touch, so one that the bot stands on for this many seconds needs a new approach.
    /// </summary>
    private const float Patience = 1.5f;

    internal bool _abortIfBeingChased;

    private float _lastWalkingTime;

    protected override void OnStart() => _lastWalkingTime = brain.time;

    protected override NodeStatus OnUpdate()
    {
        if (_abortIfBeingChased && brain.dangerTracker.isBeingChased)
            return NodeStatus.Failure;
        if (gameState.HasTargetConsumable() && gameState.GetTargetConsumablePosition() is var position
            && gameState.ValidatePoint(position))
        {
            if (!gameState.MoveUsingPathfinding(position))
                return NodeStatus.Failure;
            if (brain.isPathing)
                _lastWalkingTime = brain.time;
            return brain.time - _lastWalkingTime < Patience ? NodeStatus.Running : NodeStatus.Failure;
        }

        gameState.StopMoving();
        return NodeStatus.Failure;
    }
}
