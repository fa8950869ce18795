using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;
using Bundle = Kestrune.Orvel.StaticData.Definitions.Bundle;

namespace Kestrune.FeatureProgression.View;

/// <summary>Celebrates the player's new level, and shows what the levels gained have in store.</summary>
public sealed class PlayerLevelUpView : ViewBase<PlayerLevelUpView.Data>
{
    internal Label _levelLabel = null!;
    internal SceneObject _rewardsContainer = null!;

    /// <summary>Draws a number of one bundle.</summary>
    internal Func<Bundle, int, SceneObject> _buildReward = null!;

    internal int _maxRewardsShown = 6;
    internal Button _continue = null!;
    internal AudioEventData? _fanfare;

    protected override void OnInitialize() => _continue.Clicked += () => uiFramework.Close<PlayerLevelUpView>();

    protected override void OnBeforeShow()
    {
        var level = data.playerProgression.currentLevel;
        _levelLabel.Text = $"{level}";
        var rewards = data.playerProgression.playerLevelRewards.rewardsByLevel
            .Where(reward => reward.level > data.oldLevel && reward.level <= level)
            .SelectMany(reward => new[] { (reward.id, reward.amount), (reward.unlock.id, reward.unlock.amount) });
        foreach (var (id, amount) in rewards)
        {
            if (data.bundles.GetBundle(id) is { } bundle && _rewardsContainer.Children.Length < _maxRewardsShown)
                _buildReward(bundle, amount).SetParent(_rewardsContainer);
        }

        AudioServiceController.singleton?.EnqueueSfx(_fanfare);
    }

    public sealed record Data(PlayerProgression playerProgression, Bundles bundles, int oldLevel);
}
