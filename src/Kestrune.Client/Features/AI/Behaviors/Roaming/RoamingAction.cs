/*
 * Moves a bot to a destination that the subclass supplies through ChooseDestination. An update and
 * a repath event both run ConsiderRepath, which keeps the current path while its end lies in the
 * circle and otherwise asks for a new place. Arrival and the lack of a destination are kept as
 * flags, which OnUpdate turns into success or failure.
 */
using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Walks to a place of its own choosing, and chooses again when the circle swallows it.</summary>
public abstract class RoamingAction : BotAction
{
    /// <summary>
    /// Kept in a field, like the one below, so that OnEnd removes the same delegate that OnStart
    /// added.
    /// </summary>
    private readonly Action _considerRepath;
    private readonly Action _setArrived;
    private bool _destinationUnavailable;
    private bool _arrived;

    protected RoamingAction() => (_considerRepath, _setArrived) = (ConsiderRepath, () => _arrived = true);

    protected abstract Vector3? ChooseDestination();

    protected override void OnStart()
    {
        Runner.Subscribe(BotBrain.CONSIDER_REPATH_EVENT_NAME, _considerRepath);
        brain.onArrivedAtDestination += _setArrived;
        _destinationUnavailable = _arrived = false;
    }

    protected override void OnEnd()
    {
        Runner.Unsubscribe(BotBrain.CONSIDER_REPATH_EVENT_NAME, _considerRepath);
        gameState.StopMoving();
        brain.onArrivedAtDestination -= _setArrived;
    }

    protected override NodeStatus OnUpdate()
    {
        // Tested before repathing, or a bot that has just arrived would be sent elsewhere.
        if (_arrived)
            return NodeStatus.Success;
        ConsiderRepath();
        return _destinationUnavailable ? NodeStatus.Failure : NodeStatus.Running;
    }

    private void ConsiderRepath()
    {
        if (brain.isPathing && gameState.IsInsideCircle(gameState.GetDestination()))
            return;

        if (ChooseDestination() is { } destination)
        {
            gameState.MoveUsingPathfinding(destination);
            return;
        }

        brain.LogWarning("Could not find random dest");
        _destinationUnavailable = true;
    }
}
