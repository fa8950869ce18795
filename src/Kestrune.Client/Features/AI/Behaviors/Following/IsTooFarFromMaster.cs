using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Whether the bot has strayed from its master farther than it may go to fight.</summary>
public sealed class IsTooFarFromMaster : BotConditional
{
    protected override NodeStatus OnUpdate() => SuccessIf(
        brain.masterCharacter is { } master
        && Vector3.Distance(botPosition, master.position) > staticParameters.protectorAttackingMaxDistFromMaster);
}
