using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Whether the bot's target stands farther from its master than the bot may go to fight.</summary>
public sealed class IsTargetTooFarFromMaster : BotConditional
{
    protected override NodeStatus OnUpdate() => SuccessIf(
        brain.GetCurrentTarget() is { } target
        && brain.masterCharacter is { } master
        && Vector3.Distance(target.position, master.position) > staticParameters.protectorAttackingMaxDistFromMaster);
}
