/*
 * Mirrors the AppLoadingManager's progress in a bar and a label. The manager arrives as a
 * dependency, initialization draws the progress made so far, and the observers then keep it
 * current. Login events only hide and show the root object, whereas leaving the bootstrap launcher
 * state fades it out and destroys the controller's own object.
 */
namespace Kestrune.Core.Controller;

/// <summary>The loading screen of start-up. It steps aside for the login dialog, and goes when start-up ends.</summary>
public sealed class AppLoadingController : GameBaseController
{
    private const float FadeSeconds = 0.2f;

    internal SceneObject _loadingRootObject = null!;
    internal UiImage _loadingBarFill = null!;
    internal Label _loadingText = null!;
    internal string _loadingTextFormat = "Loading... {0}%";
    internal Label? _debugLoadingStepText = null;

    private AppLoadingManager _appLoadingManager = null!;

    public AppLoadingController()
    {
        lifecycle.AddDependency<AppLoadingManager>(manager => _appLoadingManager = manager);
        lifecycle.onInitialize += () => ShowProgress(_appLoadingManager.loadingProgress);
        lifecycle.onObserve += HandleObserve;
    }

    public void UpdateDebugLoadingText(string? progressText = null)
    {
        if (_debugLoadingStepText is null)
            return;
        _debugLoadingStepText.SceneObject.ActiveSelf = true;
        _debugLoadingStepText.Text = progressText ?? game.components.Get<DebugSettings>().DebugLoadingProgressText;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_appLoadingManager.onLoginDialogShown, () => _loadingRootObject.ActiveSelf = false);
        lifecycle.Observe(_appLoadingManager.onLoginSuccessful, () => _loadingRootObject.ActiveSelf = true);
        lifecycle.Observe(_appLoadingManager.onLoadingProgress, ShowProgress);
        lifecycle.Observe(game.metaStateMachine.Events.onExit, HandleStateExit);
    }

    private void ShowProgress(float progress)
    {
        _loadingBarFill.FillAmount = progress;
        // The cast cuts fractions off, so 0.559 reads 55 and 100 appears only at full progress.
        _loadingText.Text = string.Format(_loadingTextFormat, (int)(progress * 100));
    }

    private void HandleStateExit(State state)
    {
        if (state is not IMetaStateBootstrapLauncher)
            return;
        var group = _loadingRootObject.GetOrAdd<UiGroup>();
        // The fading screen must no longer take the pointer from what lies beneath.
        group.CatchesPointer = false;
        Tween.Run(this, FadeSeconds, progress => group.Alpha = 1 - progress);
        // The delay equals the fade's length, so that the object outlives its own tween.
        SceneObject.Destroy(FadeSeconds);
    }
}
