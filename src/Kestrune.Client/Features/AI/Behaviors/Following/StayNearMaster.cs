/*
 * Keeps a bot near its master by means of two distances, and fails only when there is no master.
 * With a maximum of 8 and a preferred distance of 4, it sets off beyond 8 and walks on until
 * nearer than 4; in between, its movement is left alone, so it does not stop and start at a single
 * border.
 */
using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Sets off when the master gets far, and stops once it is close again.</summary>
public sealed class StayNearMaster : BotAction
{
    protected override NodeStatus OnUpdate()
    {
        if (brain.masterCharacter is not { } master)
            return NodeStatus.Failure;

        var distance = Vector3.Distance(botPosition, master.position);
        if (distance > staticParameters.protectorMaxDistFromMaster)
        {
            gameState.MoveUsingPathfinding(
                master.position, staticParameters.protectorMasterMovedRepathDist, ignoreInaccessibility: true);
        }
        else if (brain.isPathing && distance < staticParameters.protectorPreferredDistFromMaster)
        {
            gameState.StopMoving();
        }

        return NodeStatus.Running;
    }
}
