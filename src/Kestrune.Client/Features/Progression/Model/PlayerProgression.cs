/*
 * Derives the player's level from total experience, announces levels reached and rewards claimed,
 * and counts what is left to claim. The level maths is delegated to _levels, which reads the
 * static level table and the player's stored progression. An experience gain arrives through
 * onXpGained in HandleXpGained; a claim goes from ClaimLevelReward through RewardNotifier to
 * OnlineGateway.
 */
using Kestrune.FeatureRewards.Model;

namespace Kestrune.FeatureProgression.Model;

/// <summary>The player's level and the rewards that come with it.</summary>
public sealed class PlayerProgression : GameComponent
{
    public Event<int> OnLevelReached = new();
    /// <summary>
    /// Carries the reward's index in rewardsByLevel, whereas OnLevelReached carries a level.
    /// </summary>
    public Event<int> OnLevelRewardClaimed = new();

    private readonly ExperienceDataBinder<PlayerLevelProgressionExperienceProvider,
    LocalPlayerDataLevelProgression> _levels;
    private LocalPlayerData _localPlayerData = null!;
    private IAnalytics _analytics = null!;

    public PlayerProgression(Game game) : base(game)
    {
        // Passed as delegates because _localPlayerData is still null here; it is set once the
        // dependency is found.
        _levels = new(() => new(game.staticData.playerLevelProgression), () => _localPlayerData.stats.progression);
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<IAnalytics>(found => _analytics = found);
        lifecycle.onObserve += () => lifecycle.Observe(_localPlayerData.stats.events.onXpGained, HandleXpGained);
    }

    public PlayerLevelRewards playerLevelRewards => game.staticData.playerLevelRewards;

    /// <summary>Counted from 1.</summary>
    public int currentLevel => _levels.currentLevel;

    public int maxLevel => _levels.maxLevel;

    public int ConvertToLevel(int totalXp) => _levels.ConvertToLevel(totalXp);
    public float GetProgressPercentageForNextLevel() => _levels.GetProgressPercentageForNextLevel();
    public int FindRelativeRequiredExperienceToLevel(int level) => _levels.FindRelativeRequiredExperienceToLevel(level);

    public int GetRelativeAccumulatedExperienceFromLevel(int floorLevel, int totalXp) =>
        _levels.GetRelativeAccumulatedExperienceFromLevel(floorLevel, totalXp);

    /// <summary>
    /// Relies on each claimed reward being one of those reached: with four rewards reached and
    /// three claimed, one is left.
    /// </summary>
    public int GetUnclaimedRewardsCount() =>
        playerLevelRewards.rewardsByLevel.Count(reward => reward.level <= currentLevel)
        - _localPlayerData.stats.progression.claimedRewards.Count;

    /// <param name="index">The reward's place in <see cref="playerLevelRewards"/>.</param>
    public void ClaimLevelReward(int index) => game.components.Get<RewardNotifier>().Claim(
        (granted, failed) => game.components.Get<OnlineGateway>().ClaimLevelReward(index, granted, failed),
        () => OnLevelRewardClaimed.Invoke(index),
        playerLevelRewards.rewardsByLevel[index].id);

    private void HandleXpGained(int previousTotal, int gained, int newTotal)
    {
        _analytics.GainedXP(gained, newTotal);
        // One gain can cross several levels: from level 2 to level 4 it reports 3, then 4. A gain
        // within a level reports none, as the loop starts past its end.
        for (var level = ConvertToLevel(previousTotal) + 1; level <= ConvertToLevel(newTotal); level++)
        {
            _analytics.ReachedLevel(level);
            OnLevelReached.Invoke(level);
        }
    }
}
