using Kestrune.FeatureProgression.Controller;
using Kestrune.FeatureRewards.Model;

namespace Kestrune.FeatureProgression.Model;

/// <summary>One stop of the level timeline.</summary>
/// <param name="unlock">What comes with the reward, at some levels.</param>
/// <param name="approach">How much of the way to it from the stop before has been gone, from 0 to 1.</param>
public sealed record LevelRewardEntry(
    int index, int level, RewardDisplay reward, RewardDisplay? unlock, ProgressionRewardController.RewardState state,
    float approach);
