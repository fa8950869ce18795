using Kestrune.FeatureMissions.View;
using Kestrune.FeatureRewards.View;
using static Kestrune.FeatureBattlepass.Controller.BattlepassUIController;

namespace Kestrune.FeatureBattlepass.View;

/// <summary>The battle pass's page of missions, with a list for each kind of cycle.</summary>
public sealed class BattlepassMissionsView : LiveView<BattlepassSubscreenData>
{
    internal MissionListView[] _lists = [];

    protected override void Refresh()
    {
        var missions = data.missions.Describe();
        foreach (var list in _lists)
            list.Show(missions);
    }

    protected override void Tick()
    {
        data.missions.RenewExpired();
        foreach (var list in _lists)
            list.ShowTimeLeft();
    }
}
