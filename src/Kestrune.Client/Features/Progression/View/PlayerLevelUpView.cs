using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;

namespace Kestrune.FeatureProgression.View;

/// <summary>Celebrates the player's new level, and shows what the levels gained have in store.</summary>
public sealed class PlayerLevelUpView : ViewBase<PlayerLevelUpView.Data>
{
    internal Label _levelLabel = null!;
    internal SceneObject _rewardsContainer = null!;
    internal Template _rewardPrefab = null!;
    internal int _maxRewardsShown = 6;
    internal Button _continue = null!;
    internal AudioEventData? _fanfare;

    protected override void OnInitialize() => _continue.Clicked += () => uiFramework.Close<PlayerLevelUpView>();

    protected override void OnBeforeShow()
    {
        var level = data.newLevel;
        _levelLabel.Text = $"{level}";
        var rewards = data.playerProgression.playerLevelRewards.rewardsByLevel
            .Where(reward => reward.level > data.oldLevel && reward.level <= level)
            .SelectMany(reward => new[] { new(reward.id, reward.amount), reward.unlock })
            .Where(reward => reward.id is not null);
        foreach (var (id, amount) in rewards.Take(_maxRewardsShown))
        {
            var card = _rewardPrefab.Instantiate(_rewardsContainer);
            card.GetInChildren<RewardView>(includeInactive: true)!.Show(data.bundles.Describe(id!, amount));
        }

        AudioServiceController.singleton?.EnqueueSfx(_fanfare);
    }

    /// <param name="newLevel">
    /// The level the match's experience reaches. The player's own data may not hold it yet: the profile is fetched again
    /// at the match's end, and its answer can come after this screen.
    /// </param>
    public sealed record Data(PlayerProgression playerProgression, Bundles bundles, int oldLevel, int newLevel);
}
