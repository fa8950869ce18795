using Kestrune.FeatureTrophyRoad.Model;

namespace Kestrune.FeatureTrophyRoad.View;

/// <summary>Celebrates a new milestone of the trophy road.</summary>
public sealed class TrophyRoadPromotionView : ViewBase<TrophyRoadPromotionView.Data>
{
    internal LeagueVisualSettingsCollection _leagues = null!;
    internal UiImage _leagueIcon = null!;
    internal Label _leagueName = null!;
    internal Label _trophiesLabel = null!;
    internal Label _prizeLabel = null!;
    internal Button _continue = null!;
    internal AudioEventData? _fanfare;

    protected override void OnInitialize() => _continue.Clicked += () => uiFramework.Close<TrophyRoadPromotionView>();

    protected override void OnBeforeShow()
    {
        var league = _leagues.GetSettings(data.newMilestone.leagueIndex);
        (_leagueIcon.Sprite, _leagueName.Text, _leagueName.Color) =
            (league.icon, league.displayName, league.startColor);
        _trophiesLabel.Text = $"{data.newMilestone.startTrophies}";
        // Milestones are passed before the road opens; their prizes then wait until it does.
        _prizeLabel.Text = data.roadOpensAtLevel > 0
            ? $"Your prize waits on the trophy road: claim the level {data.roadOpensAtLevel} reward to open it."
            : "A prize is waiting for you on the trophy road.";
        AudioServiceController.singleton?.EnqueueSfx(_fanfare);
    }

    /// <param name="roadOpensAtLevel">The level whose reward opens the trophy road, or 0 once it is open.</param>
    public sealed record Data(ProcessedTrophyMilestone newMilestone, int roadOpensAtLevel = 0);
}
