using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

public sealed class IsTooCloseToCircleOfDeath : BotConditional
{
    protected override NodeStatus OnUpdate() => SuccessIf(!gameState.IsInsideCircle(botPosition));
}
