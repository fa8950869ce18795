using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Whether a bot that likes to arm itself before a duel still has tokens to find.</summary>
public sealed class IsPreparing : BotCachedConditional
{
    public int numberOfTokensToBePrepared = 5;

    protected override NodeStatus OnOccasionalUpdate() =>
        SuccessIf(parameters.preparesBeforeFight && gameState.GetUpgradeTokensCollected() < numberOfTokensToBePrepared);
}
