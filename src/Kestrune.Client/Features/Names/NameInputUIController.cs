namespace Kestrune.FeatureNames;

/// <summary>Asks a new player for a name until the backend has accepted one.</summary>
public sealed class NameInputUIController : GameComponent
{
    private UIFramework _uiFramework = null!;
    private LocalPlayerData _localPlayerData = null!;
    private OnlineUser _onlineUser = null!;
    private IAnalytics _analytics = null!;

    public NameInputUIController(Game game) : base(game)
    {
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<OnlineUser>(found => _onlineUser = found);
        lifecycle.AddDependency<IAnalytics>(found => _analytics = found);
        lifecycle.onObserve += () =>
            lifecycle.Observe(_localPlayerData.events.onFailedToChangeDisplayName, reason => view?.ShowProblem(reason));
        lifecycle.onEnable += Show;
        lifecycle.onDisable += () => _uiFramework.Close<NameInputView>();
    }

    private NameInputView? view => _uiFramework.GetHandle<NameInputView>()?.loadedAsset as NameInputView;

    private void Show()
    {
        _analytics.SendTutorialStepEvent("Tutorial_Menu_1_EnterName");
        _uiFramework.Show<NameInputView, NameInputView.Data>(new(Submit));
    }

    private void Submit(string typed)
    {
        var name = typed.Trim();
        if (NameChecker.FindProblem(name) is { } problem)
        {
            _localPlayerData.FailedToChangeDisplayName(problem);
            return;
        }

        view?.SetBusy(true);
        _onlineUser.UpdateUserDisplayName(
            name,
            _ => _localPlayerData.DisplayNameChanged(name),
            () => _localPlayerData.FailedToChangeDisplayName("The name could not be saved. Please try again."));
    }
}
