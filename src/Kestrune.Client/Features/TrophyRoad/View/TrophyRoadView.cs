using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;
using Kestrune.FeatureTrophyRoad.Model;

namespace Kestrune.FeatureTrophyRoad.View;

/// <summary>Every milestone in a row, with a gate where each league begins.</summary>
public sealed class TrophyRoadView : LiveView<TrophyRoadView.Data>
{
    internal LeagueVisualSettingsCollection _leagues = null!;
    internal ScrollView _road = null!;

    /// <summary>A milestone's stretch of the road; told whether a gate lies between it and the next.</summary>
    internal Func<LeagueVisualSettings, bool, SceneObject> _buildMilestone = null!;

    internal Func<LeagueVisualSettings, SceneObject> _buildGate = null!;
    internal UiImage _leagueIcon = null!;
    internal Label _leagueName = null!;
    internal Label _trophiesLabel = null!;
    internal Label _nextPrizeLabel = null!;
    internal Label _seasonLabel = null!;

    private readonly List<(PrizeCardView Card, TrackStopView Stop)> _milestones = [];

    /// <param name="index">Counted over the whole road.</param>
    public PrizeCardView GetRewardCard(int index) => _milestones[index].Card;

    protected override void OnBeforeShow()
    {
        if (_milestones.Count == 0)
            LayOutRoad();
        base.OnBeforeShow();
    }

    // The road has its width only once the whole screen is laid out, which is just before its entrance: centred on a
    // card before that, it would stop at a place measured from a road of no width.
    protected override void RunShowAnimation()
    {
        var cards = _milestones.ConvertAll(milestone => milestone.Card);
        var focus = cards.Find(card => card.state == PrizeState.Ready)
            ?? cards.FindLast(card => card.state == PrizeState.Claimed);
        if (focus is null)
            return;
        content!.Rect.RebuildLayout();
        _road.ScrollTo(focus.SceneObject.Rect);
    }

    protected override void Refresh()
    {
        var (road, trophies, waiting) = (data.trophyRoad.AllMilestones, data.trophyRoad.TotalTrophies, 0);
        foreach (var (milestone, (card, stop)) in road.Zip(_milestones))
        {
            var missing = milestone.startTrophies - trophies;
            if (missing <= 0 && !milestone.isRewardClaimed)
                waiting++;
            card.Show(
                data.bundles.Describe(milestone.prizeBundle.BundleId, milestone.prizeBundle.Amount),
                milestone.isRewardClaimed ? PrizeState.Claimed : missing > 0 ? PrizeState.Locked : PrizeState.Ready,
                () => data.trophyRoad.ClaimReward(milestone),
                () => $"Win {More(missing)}");
            stop.Show(
                $"{milestone.startTrophies}", missing <= 0,
                milestone == road[^1]
                    ? null
                    : Scalar.InverseLerp(milestone.startTrophies, milestone.endTrophies, trophies));
        }

        var league = _leagues.GetSettings(data.trophyRoad.GetCurrentLeagueIndex());
        (_leagueIcon.Sprite, _leagueName.Text, _trophiesLabel.Text) =
            (league.icon, $"{league.displayName} LEAGUE", $"{trophies}");
        // A prize that waits is told of before the trophies still to win, which it would otherwise seem to need.
        _nextPrizeLabel.Text = waiting switch
        {
            1 => "A prize waits for you to claim it",
            > 1 => $"{waiting} prizes wait for you to claim them",
            _ => road.Find(milestone => milestone.startTrophies > trophies) is { } next
                ? $"{More(next.startTrophies - trophies)} to the next prize"
                : "You have reached the end of the road",
        };

        static string More(int count) => count == 1 ? "1 more trophy" : $"{count} more trophies";
    }

    protected override void Tick()
    {
        var rules = game.staticData.trophyRoad;
        var end = rules.SeasonStart.Where(start => start > Clock.UtcNow).DefaultIfEmpty(DateTimeOffset.MaxValue).Min();
        _seasonLabel.Text = Countdown.Until(end, "The season ends in") is { Length: > 0 } countdown
            ? $"{countdown}, and takes {rules.PercentageLostOnSeasonEnd}% of your trophies above "
                + $"{rules.TrophyThresholdOnSeasonEnd} with it."
            : "";
    }

    private void LayOutRoad()
    {
        foreach (var league in data.trophyRoad.AllMilestones.GroupBy(milestone => milestone.leagueIndex))
        {
            var look = _leagues.GetSettings(league.Key);
            _buildGate(look).SetParent(_road.Content.SceneObject);
            foreach (var milestone in league)
            {
                var stretch = _buildMilestone(look, milestone == league.Last());
                stretch.SetParent(_road.Content.SceneObject);
                _milestones.Add((
                    stretch.GetInChildren<PrizeCardView>(includeInactive: true)!,
                    stretch.GetInChildren<TrackStopView>(includeInactive: true)!));
            }
        }
    }

    public sealed record Data(TrophyRoad trophyRoad, Bundles bundles);
}
