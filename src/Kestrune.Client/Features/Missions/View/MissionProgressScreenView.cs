namespace Kestrune.FeatureMissions.View;

public sealed class MissionProgressScreenView : ViewBase<MissionProgressScreenView.Data>
{
    private const float SecondsBetweenRows = 0.3f;

    internal Template _rowPrefab = null!;
    internal SceneObject _rowsContainer = null!;
    internal Button _continue = null!;

    protected override void OnInitialize() => _continue.Clicked += () => data.onContinue();

    protected override void OnBeforeShow()
    {
        foreach (var (index, mission) in data.missions.Index())
        {
            var row = _rowPrefab.Instantiate(_rowsContainer).Require<MissionProgressRow>();
            StartRoutine(row.Present(mission, delay: (index + 1) * SecondsBetweenRows));
        }
    }

    public sealed record Data(IReadOnlyList<MissionProgressRow.Data> missions, Action onContinue);
}
