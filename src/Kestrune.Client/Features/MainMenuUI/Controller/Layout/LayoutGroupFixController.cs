namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Lays rectangles out once more after a panel appears, when all that fills it has run.</summary>
public sealed class LayoutGroupFixController : Behaviour
{
    public UiRect[] _contentArea = [];
    public bool _waitAddFrame;

    protected override void OnEnable() => StartRoutine(Rebuild());

    private IEnumerable<Wait> Rebuild()
    {
        if (_waitAddFrame)
            yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;
        foreach (var area in _contentArea)
            area.RebuildLayout();
    }
}
