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
    private LocalPlayerDataFeatureLocking _features = null!;

    public TrophyRoadButtonView()
    {
        lifecycle.AddDependency<TrophyRoad>(found => _trophyRoad = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _features = found.featureLocking);
        lifecycle.onEnable += UpdateVisuals;
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(_trophyRoad.onRewardClaimed, _ => UpdateNotificationBubble(_trophyRoad.TotalTrophies));
            // A claim's answer can come after the wait for it has given up and the player has gone back to the menu:
            // the card opens as the lock on it does, instead of keeping its locked face until the menu is built again.
            lifecycle.Observe(_features.events.onFeatureLockingUpdate, UpdateVisuals);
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
