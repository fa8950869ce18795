using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Whether the bot has left the circle's safe part: it is outside, or within the margin of the edge.</summary>
public sealed class IsTooCloseToCircleOfDeath : BotConditional
{
    protected override NodeStatus OnUpdate() => SuccessIf(!gameState.IsInsideCircle(botPosition));
}
