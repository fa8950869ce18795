using Kestrune.FeatureTrophyRoad.Model;

namespace Kestrune.FeatureTrophyRoad.View;

/// <summary>Celebrates a new milestone of the trophy road.</summary>
public sealed class TrophyRoadPromotionView : ViewBase<TrophyRoadPromotionView.Data>
{
    internal LeagueVisualSettingsCollection _leagues = null!;
    internal UiImage _leagueIcon = null!;
    internal Label _leagueName = null!;
    internal Label _trophiesLabel = null!;
    internal Button _continue = null!;
    internal AudioEventData? _fanfare;

    protected override void OnInitialize() => _continue.Clicked += () => uiFramework.Close<TrophyRoadPromotionView>();

    protected override void OnBeforeShow()
    {
        var league = _leagues.GetSettings(data.newMilestone.leagueIndex);
        (_leagueIcon.Sprite, _leagueName.Text, _leagueName.Color) =
            (league.icon, league.displayName, league.startColor);
        _trophiesLabel.Text = $"{data.newMilestone.startTrophies}";
        AudioServiceController.singleton?.EnqueueSfx(_fanfare);
    }

    public sealed record Data(ProcessedTrophyMilestone newMilestone);
}
