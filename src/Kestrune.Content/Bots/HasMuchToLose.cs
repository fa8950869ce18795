using Kestrune.Engine.BehaviourTrees;
using Kestrune.FeatureAI.Behaviors;

namespace Kestrune.Content.Bots;

/// <summary>
/// Whether a bot should weigh the odds at all. The profiles are wary, to make a battle royale last; in a mode that is
/// won by fighting, a bot thinks of running only when it is nearly dead.
/// </summary>
internal sealed class HasMuchToLose : BotConditional
{
    private const float NearlyDead = 0.35f;

    protected override NodeStatus OnUpdate() => SuccessIf(
        brain.gameCharacter?.arena.definition.gameMode is GameModeType.BATTLE_ROYALE or GameModeType.TUTORIAL
        || brain.GetCharacter().GetProtection(armorWeight: 0) < NearlyDead);
}
