using Kestrune.FeatureTrophyRoad.Model;

namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Shows the player's league, and the way to its next milestone.</summary>
public sealed class TrophyRoadButtonView : LauncherBaseController
{
    internal LeagueVisualSettingsCollection _leaguesVisuals = null!;
    internal UiImage _leagueImage = null!;
    internal UiImage _backgroundImage = null!;
    internal UiImage _progressBar = null!;
    internal Label _leagueText = null!;
    internal Label _trophiesText = null!;
    internal NotificationBubble _notificationBubble = null!;
    internal SceneObject _unlockedView = null!;
    internal SceneObject _lockedView = null!;

    private TrophyRoad _trophyRoad = null!;
    private LocalPlayerData _playerData = null!;

    public TrophyRoadButtonView()
    {
        lifecycle.AddDependency<TrophyRoad>(found => _trophyRoad = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _playerData = found);
        lifecycle.onEnable += UpdateVisuals;
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(_trophyRoad.onRewardClaimed, _ => UpdateNotificationBubble(_trophyRoad.TotalTrophies));
            // A claim's answer can come after the wait for it has given up and the player has gone back to the menu:
            // the card opens as the lock on it does, instead of keeping its locked face until the menu is built again.
            lifecycle.Observe(_playerData.featureLocking.events.onFeatureLockingUpdate, UpdateVisuals);
            // A new season takes its trophies at the backend, which says so in the next profile the menu is sent, such
            // as the one after a claim: the card counts what is left as that comes, once the road has taken it in.
            lifecycle.Observe(
                _playerData.events.onUserDataChanged,
                update =>
                {
                    if (update.trophyRoadData is not null)
                        UpdateVisuals();
                },
                order: EventExecutionOrder.Latest);
        };
    }

    public void UpdateVisuals()
    {
        _unlockedView.ActiveSelf = _trophyRoad.IsFeatureUnlocked;
        _lockedView.ActiveSelf = !_trophyRoad.IsFeatureUnlocked;
        if (!_trophyRoad.IsFeatureUnlocked)
            return;

        var league = _leaguesVisuals.GetSettings(_trophyRoad.GetCurrentLeagueIndex());
        var total = _trophyRoad.TotalTrophies;
        (_leagueImage.Sprite, _backgroundImage.Color, _leagueText.Text) =
            (league.icon, league.endColor, league.displayName);
        _trophiesText.Text = $"{total}";
        _progressBar.FillAmount = _trophyRoad.FindMilestoneDataForTrophies(total) is { } milestone
            ? Scalar.InverseLerp(milestone.startTrophies, milestone.endTrophies, total)
            : 0;
        UpdateNotificationBubble(total);
    }

    public void UpdateNotificationBubble(int totalTrophies) => _notificationBubble.SetNumber(
        _trophyRoad.AllMilestones.Count(
            milestone => milestone.startTrophies <= totalTrophies && !milestone.isRewardClaimed));
}
