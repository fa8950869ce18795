/*
 * Draws the milestone that a trophy count falls in: league icon and name, bar and label.
 * InitializeAtTrophyCount draws a count at once and shuts the gate `_isReady`;
 * AnimateTrophyProgress waits at that gate until ReadyToAnimateTrophyBar opens it, then counts up
 * through Draw. Initialize before signalling readiness, since a later initialization shuts the
 * gate again.
 */
using Kestrune.FeatureTrophyRoad.Model;

namespace Kestrune.FeatureTrophyRoad.View;

/// <summary>The player's league, and the way through the current milestone.</summary>
public sealed class TrophyProgressView : Behaviour
{
    private const float CountSeconds = 1;

    internal LeagueVisualSettingsCollection _leagues = null!;
    internal SceneObject _content = null!;
    internal UiImage _leagueIcon = null!;
    internal Label _leagueName = null!;
    internal UiImage _fill = null!;
    internal Label _trophiesLabel = null!;
    internal CountingSoundPlayer.Settings _soundSettings = new();

    private bool _isReady;

    public void InitializeAtTrophyCount(int count, TrophyRoad trophyRoad, bool showTrophies)
    {
        _content.ActiveSelf = showTrophies;
        _isReady = false;
        Draw(count, trophyRoad.AllMilestones);
    }

    public void UpdateVisuals(TrophyRoad trophyRoad, bool showTrophies) =>
        InitializeAtTrophyCount(trophyRoad.TotalTrophies, trophyRoad, showTrophies);

    /// <summary>Lets the bar move; the trophies that fly into it call this as they land.</summary>
    public void ReadyToAnimateTrophyBar() => _isReady = true;

    public IEnumerable<Wait> AnimateTrophyProgress(int from, int to, TrophyRoad trophyRoad)
    {
        yield return Wait.Until(() => _isReady);
        // Read once for the whole count, because AllMilestones builds a new list at each call.
        var road = trophyRoad.AllMilestones;
        yield return Wait.For(TextViewAnimationUtilities.CountNumbersUp(
            from, to, from == to ? 0 : CountSeconds, value => Draw((int)value, road), new(_soundSettings, from)));
    }

    private void Draw(int trophies, List<ProcessedTrophyMilestone> road)
    {
        // A count on a boundary belongs to the next stretch: with ends at 100 and 250, 100
        // trophies draw the second one, empty. Past the road's end the last stretch stays, and an
        // empty road leaves the view as it was.
        if ((road.Find(each => each.endTrophies > trophies) ?? road.LastOrDefault()) is not { } milestone)
            return;

        var league = _leagues.GetSettings(milestone.leagueIndex);
        (_leagueIcon.Sprite, _leagueName.Text, _fill.Color) = (league.icon, league.displayName, league.startColor);
        // The cast keeps this from being an integer division: 150 trophies between 100 and 250
        // fill a third.
        _fill.FillAmount =
            (float)(trophies - milestone.startTrophies) / (milestone.endTrophies - milestone.startTrophies);
        _trophiesLabel.Text = trophies < milestone.endTrophies
            ? $"{trophies} / {milestone.endTrophies}"
            : $"{trophies}";
    }
}
