using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Whether the bot has a target, and is far enough inside the circle to attend to it.</summary>
public sealed class NoticeEnemy : BotCachedConditional
{
    /// <summary>
    /// If positive: a target farther off than this is overlooked, unless its own attack reaches as far.
    /// </summary>
    public float ignoreUntilRange = -1;

    protected override NodeStatus OnOccasionalUpdate() => SuccessIf(
        brain.GetCurrentTarget() is { } target
        && gameState.IsInsideCircle(botPosition)
        && (target.attackRange >= ignoreUntilRange
        || Vector3.Distance(botPosition, target.position) <= ignoreUntilRange));
}
