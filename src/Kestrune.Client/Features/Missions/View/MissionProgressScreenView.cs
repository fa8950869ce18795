/*
 * Presents the missions a match has moved, then the battle pass points they earned. Before
 * showing, it starts one routine for each row with a growing delay, and a further routine that
 * waits for all the rows before it counts up the pass meter. Without a season the meter is hidden
 * and that routine is not started.
 */
using Kestrune.FeatureBattlepass.Model;
using Kestrune.FeatureBattlepass.View;

namespace Kestrune.FeatureMissions.View;

public sealed class MissionProgressScreenView : ViewBase<MissionProgressScreenView.Data>
{
    private const float SecondsBetweenRows = 0.3f;
    private const float PassCountSeconds = 0.8f;

    internal Template _rowPrefab = null!;
    internal SceneObject _rowsContainer = null!;
    internal BattlepassMeterView _passMeter = null!;
    internal Button _continue = null!;

    protected override void OnInitialize() => _continue.Clicked += () => data.onContinue();

    protected override void OnBeforeShow()
    {
        List<Routine> rows = [];
        foreach (var (index, mission) in data.missions.Index())
        {
            var row = _rowPrefab.Instantiate(_rowsContainer).Require<MissionProgressRow>();
            // Delays grow by 0.3 seconds, so the first row starts counting after 0.3 and the
            // second after 0.6, while counts may overlap.
            rows.Add(StartRoutine(row.Present(mission, delay: (index + 1) * SecondsBetweenRows)));
        }

        _passMeter.SceneObject.ActiveSelf = data.season is not null;
        if (data.season is not null)
            StartRoutine(CountPassPoints(data.season, rows));
    }

    private IEnumerable<Wait> CountPassPoints(BattlepassDefinition season, List<Routine> rows)
    {
        _passMeter.Show(season, data.previousPassPoints);
        foreach (var row in rows)
            yield return Wait.For(row);

        // Only missions that end at or above their target add points. With 500 points before and
        // finished missions worth 100 and 50, the meter counts from 500 to 650.
        var earned = data.missions.Where(mission => mission.to >= mission.target).Sum(mission => mission.points);
        yield return Wait.For(TextViewAnimationUtilities.CountNumbersUp(
            data.previousPassPoints, data.previousPassPoints + earned, PassCountSeconds,
            points => _passMeter.Show(season, (int)points)));
    }

    public sealed record Data(
        IReadOnlyList<MissionProgressRow.Data> missions, BattlepassDefinition? season, int previousPassPoints,
        Action onContinue);
}
