using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Whether a bot that knows about healing pools is hurt, and near one.</summary>
public sealed class ShouldHeal : BotCachedConditional
{
    protected override NodeStatus OnOccasionalUpdate()
    {
        var (bot, profile) = (brain.GetCharacter(), staticParameters);
        return SuccessIf(
            profile.advancedBotBehaviours
            && bot.hitPoints <= bot.maxHitPoints * profile.healingPoolMaxHpThreshold
            && BotUtils.FindNearbyHealingZone(
                gameState.GetAllHealingZones(), profile.healingPoolSearchDistance, bot.position, out _));
    }
}
