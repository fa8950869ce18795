/*
 * Shows the missions whose cycle is among its own, one built row for each, or a note when there
 * are none. Show keeps the filtered list, and ShowTimeLeft reads that list, so the time follows
 * the missions last shown.
 */
using Kestrune.FeatureMissions.Model;
using Kestrune.FeatureRewards.Model;
using MissionCycleType = Kestrune.Orvel.StaticData.Definitions.MissionCycleType;

namespace Kestrune.FeatureMissions.View;

/// <summary>The missions of some kinds of cycle, under the time that is left for them.</summary>
public sealed class MissionListView : Behaviour
{
    internal MissionCycleType[] _cycles = [];
    internal SceneObject _rows = null!;
    internal Func<MissionSummary, SceneObject> _buildRow = null!;
    internal Label _timeLeft = null!;
    internal SceneObject _emptyNote = null!;

    private List<MissionSummary> _missions = [];

    public void Show(List<MissionSummary> allMissions)
    {
        _missions = allMissions.FindAll(mission => _cycles.Contains(mission.cycle.cycle));
        _emptyNote.ActiveSelf = _missions.Count == 0;
        // The old rows go first, or a second Show would add to them.
        _rows.RemoveChildrenNow();
        foreach (var mission in _missions)
            _buildRow(mission).SetParent(_rows);
    }

    /// <summary>
    /// The earliest expiry among the missions sets the countdown.
    /// </summary>
    public void ShowTimeLeft() =>
        _timeLeft.Text = _missions.Count == 0 ? "" : Countdown.Until(_missions.Min(each => each.expiresAt), "New in");
}
