/*
 * Holds the level rewards and the id of one alternate bundle.
 */
namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>The rewards of the player levels.</summary>
public sealed class PlayerLevelRewards(PlayerLevelReward[] rewardsByLevel, string alternateRewardBundleId)
{
    /// <summary>
    /// Each entry carries its own Level, so its index need not equal it.
    /// </summary>
    public readonly PlayerLevelReward[] RewardsByLevel = rewardsByLevel;
    public readonly string AlternateRewardBundleId = alternateRewardBundleId;
}
