using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

public sealed class IsTooFarFromMaster : BotConditional
{
    protected override NodeStatus OnUpdate() => SuccessIf(
        brain.masterCharacter is { } master
        && Vector3.Distance(botPosition, master.position) > staticParameters.protectorAttackingMaxDistFromMaster);
}
