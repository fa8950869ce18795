using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Whether the bot wants to fight its target; or, if asked so, to run from it.</summary>
public sealed class ConsiderAttacking : BotCachedConditional
{
    public SharedVariable<bool> checkingForFlee = false;

    protected override NodeStatus OnOccasionalUpdate() =>
        SuccessIf(brain.CheckTarget() && brain.ShouldAttack() != checkingForFlee.Value);
}
