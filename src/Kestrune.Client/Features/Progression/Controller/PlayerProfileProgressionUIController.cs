/*
 * Opens the level reward page and turns each configured reward into a card entry. A pressed card
 * comes back to HandlePressed, which claims a ready reward or explains why it can't be claimed.
 * Each entry measures from the reward before it, so rewardsByLevel must be in ascending order of
 * level.
 */
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureRewards.Model;
using RewardState = Kestrune.FeatureProgression.Controller.ProgressionRewardController.RewardState;

namespace Kestrune.FeatureProgression.Controller;

public sealed class PlayerProfileProgressionUIController(Game game, MetaComponentsContainer metaContainer)
    : MenuScreenController<PlayerProfileProgressionView, PlayerProfileProgressionView.Data>(game, metaContainer)
{
    private PlayerProgression progression => game.components.Get<PlayerProgression>();

    public void Show(bool replacesScreen) => Open(replacesScreen);

    protected override PlayerProfileProgressionView.Data Describe() => new(
        game.components.Get<PlayerProfileUIController>().Summarize(),
        () => game.components.Get<PlayerOverviewUIController>().Show(replacesScreen: true),
        [.. progression.playerLevelRewards.rewardsByLevel.Select(EntryOf)],
        HandlePressed);

    private LevelRewardEntry EntryOf(PlayerLevelReward reward, int index)
    {
        var bundles = game.components.Get<Bundles>();
        var level = progression.currentLevel;
        // The first reward has none before it, so its stretch starts at level 1, where levels
        // begin.
        var previousLevel = index == 0 ? 1 : progression.playerLevelRewards.rewardsByLevel[index - 1].level;
        // Claimed is tested first, since a claimed reward has been reached too and would otherwise
        // read as Ready. With unclaimed rewards at levels 2, 5 and 8 and a player at level 3, the
        // states are Ready, Static and Locked.
        var state = playerData.stats.progression.claimedRewards.Contains(index) ? RewardState.Claimed
            : reward.level <= level ? RewardState.Ready
            : previousLevel <= level ? RewardState.Static
            : RewardState.Locked;
        // Halfway from level 3 to 4, a reward at 5 that follows one at 2 gets (3.5 - 2) / (5 - 2)
        // = 0.5. An unlock amount below 1 is described as 1.
        return new LevelRewardEntry(
            index, reward.level, bundles.Describe(reward.id, reward.amount),
            reward.unlock.id is { } unlock ? bundles.Describe(unlock, Math.Max(reward.unlock.amount, 1)) : null,
            state,
            reward.level <= level
                ? 1
                : Scalar.InverseLerp(
                    previousLevel, reward.level, level + progression.GetProgressPercentageForNextLevel()));
    }

    private void HandlePressed(LevelRewardEntry reward, UiRect card)
    {
        if (reward.state == RewardState.Ready)
            progression.ClaimLevelReward(reward.index);
        else
            game.ShowNeutralMessage(
                reward.state == RewardState.Claimed ? "Already claimed" : $"Reach Level {reward.level} to claim this",
                card);
    }
}
