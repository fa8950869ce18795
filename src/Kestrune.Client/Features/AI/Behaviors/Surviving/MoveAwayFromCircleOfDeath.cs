/*
 * Chooses one spot on the first update after a start and walks to it. Later updates only ask
 * whether the brain is still pathing, so the end of the path counts as success. The search starts
 * inside the rim by a margin and steps inwards along the bot's own bearing until a point passes
 * validation.
 */
using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Walks to the first safe ground on the line from the circle's rim to its centre.</summary>
public sealed class MoveAwayFromCircleOfDeath : BotAction
{
    private const float SampleReach = 5;

    private Vector3? safeSpot;

    /// <summary>
    /// Clearing the spot makes the next update search again, as the circle may have changed since
    /// the last run.
    /// </summary>
    protected override void OnStart() => safeSpot = null;

    protected override NodeStatus OnUpdate()
    {
        if (safeSpot is not null)
            return brain.isPathing ? NodeStatus.Running : NodeStatus.Success;
        if ((safeSpot = FindSafeSpot()) is { } spot)
            return gameState.MoveUsingPathfinding(spot) ? NodeStatus.Running : NodeStatus.Failure;

        brain.LogWarning("MoveAwayFromCircleOfDeath failed to find a safe spot");
        return NodeStatus.Failure;
    }

    private Vector3? FindSafeSpot()
    {
        gameState.GetValidPlayArea(out var center, out var radius);
        var outwards = (botPosition - center).Flat.Normalized;
        var (fromCenter, step) = (radius - staticParameters.avoidCircleMinDist, staticParameters.avoidCircleStepSize);
        while (true)
        {
            // With a radius of 20, a margin of 5 and a step of 6, it tries 15, 9, 3 and then 0,
            // since -3 is raised to the centre.
            var ground = NavigationQueries.Nearest(center + outwards * MathF.Max(fromCenter, 0), SampleReach);
            if (ground is { } spot && gameState.ValidatePoint(spot, exactPosition: true))
                return spot;
            if (fromCenter <= 0)
                return null;

            // Without a step, the centre is tried next.
            fromCenter = step > 0 ? fromCenter - step : 0;
        }
    }
}
