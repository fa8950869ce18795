namespace Kestrune.FeatureProgression.Model;

public record struct PlayerLevelRewards(PlayerLevelReward[] rewardsByLevel, string alternateRewardBundleId);

/// <param name="id">The name of a bundle.</param>
public record struct PlayerLevelReward(int level, string id, int amount, PlayerLevelUnlockReward unlock);

/// <summary>A second bundle that comes with a level's reward; its id is absent when there is none.</summary>
public record struct PlayerLevelUnlockReward(string? id, int amount);
