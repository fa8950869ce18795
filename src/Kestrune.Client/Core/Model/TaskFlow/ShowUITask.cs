namespace Kestrune.Core.Model;

/// <summary>Hides every view, shows one, and is done when that one has finished appearing.</summary>
public class ShowUITask<T>(Game game, List<TaskFlowTask>? prerequisites, Func<bool>? skipCondition = null)
    : SkippableTask(game, prerequisites, skipCondition: skipCondition)
    where T : ViewBase
{
    private ViewHandle? _viewHandle;
    private bool _isRequested;

    public override string name => $"{GetType().Name}_{typeof(T).FullName}";

    protected UIFramework uiFramework => field ??= _game.components.Get<UIFramework>();

    protected virtual ViewHandle? Show() => uiFramework.Show<T>();

    protected override void UpdateTask()
    {
        // Hiding takes frames, and each further request would show the view once more.
        if (!_isRequested)
        {
            _isRequested = true;
            uiFramework.HideAll(
                immediate: false, includeLocked: false, removeFromStack: true, () => _viewHandle = Show());
        }

        if (_viewHandle?.State == ViewState.Shown)
            SetDone();
    }
}

/// <summary>Shows a view with data that is made at that moment.</summary>
public sealed class ShowUITask<T1, T2>(
    Game game, List<TaskFlowTask>? prerequisites, Func<T2> createData, Func<bool>? skipCondition = null)
    : ShowUITask<T1>(game, prerequisites, skipCondition)
    where T1 : ViewBase
{
    protected override ViewHandle? Show() => uiFramework.Show<T1, T2>(createData());
}
