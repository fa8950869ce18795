/*
 * Fills the player's card from the progression and player data models and opens the profile on a
 * click. Enabling and each observed event lead to the same Refresh, which rereads every value, so
 * no handler has to know which part of the card changed.
 */
using Kestrune.FeatureProgression.Controller;
using Kestrune.FeatureProgression.Model;

namespace Kestrune.FeatureMainUI.Controller;

/// <summary>The player's card: name, level, and the level rewards that wait.</summary>
public sealed class PlayerDataController : LauncherBaseController
{
    internal Label _playerName = null!;
    internal Label _playerLevelProgression = null!;
    internal Button _profileOverviewButton = null!;
    internal UiImage _progressBar = null!;
    internal NotificationBubble _notificationBubble = null!;

    private PlayerProgression _playerProgression = null!;
    private LocalPlayerData _localPlayerData = null!;
    private PlayerProfileUIController _profile = null!;

    public PlayerDataController()
    {
        lifecycle.AddDependency<PlayerProgression>(found => _playerProgression = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<PlayerProfileUIController>(found => _profile = found);
        // The click is wired at initialization rather than on enable, so enabling the card again
        // does not add a second handler.
        lifecycle.onInitialize += () => _profileOverviewButton.Clicked += HandleProfileOverviewClick;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += Refresh;
    }

    public void HandleProfileOverviewClick() => _profile.Show();

    private void HandleObserve()
    {
        // The values that some of these events carry are discarded, because Refresh reads the
        // current state from the models itself.
        lifecycle.Observe(_localPlayerData.events.onDisplayNameChanged, _ => Refresh());
        lifecycle.Observe(_localPlayerData.stats.events.onLevelProgressionUpdate, Refresh);
        lifecycle.Observe(_playerProgression.OnLevelRewardClaimed, _ => Refresh());
        lifecycle.Observe(_playerProgression.OnLevelReached, _ => Refresh());
    }

    /// <summary>
    /// Depends on the models being up to date when their events fire. The reward count belongs here
    /// because both reaching a level and claiming a reward can change it.
    /// </summary>
    private void Refresh()
    {
        _playerName.Text = _localPlayerData.displayName;
        _playerLevelProgression.Text = $"{_playerProgression.currentLevel}";
        // The progress value goes to the bar unchanged, so its scale must be the one that
        // FillAmount expects.
        _progressBar.FillAmount = _playerProgression.GetProgressPercentageForNextLevel();
        _notificationBubble.SetNumber(_playerProgression.GetUnclaimedRewardsCount());
    }
}
