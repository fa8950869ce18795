using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

public sealed class IsTargetTooFarFromMaster : BotConditional
{
    protected override NodeStatus OnUpdate() => SuccessIf(
        brain.GetCurrentTarget() is { } target
        && brain.masterCharacter is { } master
        && Vector3.Distance(target.position, master.position) > staticParameters.protectorAttackingMaxDistFromMaster);
}
