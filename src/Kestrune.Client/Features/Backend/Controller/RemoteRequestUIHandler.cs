/*
 * Puts the request monitor's state on screen: a spinner while it asks for one, and a restart
 * dialog after a timeout or an error. The monitor's three requests are attached on observe and
 * detached on unobserve, and both failures end in ShowErrorRestartUI. The dialog's button hands
 * the restart back to the monitor.
 */
namespace Kestrune.FeatureBackend.Controller;

/// <summary>Shows the busy spinner and the dialog that offers a restart, above every scene.</summary>
public sealed class RemoteRequestUIHandler : GameBaseController
{
    public const string TIMED_OUT_ERROR = "A server request timed out. Please restart";
    public const string GENERAL_ERROR = "The server has returned an error. Please restart";

    internal SceneObject _spinnerUI = null!;
    internal SceneObject _errorRestartUI = null!;
    internal Label _errorRestartLabel = null!;
    internal Button _errorRestartButton = null!;

    private RemoteRequestMonitor _requestMonitor = null!;

    public RemoteRequestUIHandler()
    {
        lifecycle.AddDependency<RemoteRequestMonitor>(found => _requestMonitor = found);
        lifecycle.onInitialize += () => _errorRestartButton.Clicked += CallRestart;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onUnobserve += HandleUnobserve;
        lifecycle.onEnable += HandleEnable;
    }

    private void HandleEnable()
    {
        SceneObject.KeepAcrossScenes();
        // A failure from before the handlers were attached would otherwise go unseen. The flag
        // does not tell a timeout from an error, so the general text is shown.
        if (_requestMonitor.hasFailed)
            HandleShowErrorRestart();
    }

    private void HandleObserve()
    {
        _requestMonitor.requestSetSpinnerVisible += HandleSetSpinnerVisible;
        _requestMonitor.requestShowTimeoutRestart += HandleShowTimeoutRestart;
        _requestMonitor.requestShowErrorRestart += HandleShowErrorRestart;
    }

    /// <summary>
    /// Must mirror HandleObserve: a handler left attached would keep being called, and would run
    /// twice after the next observe.
    /// </summary>
    private void HandleUnobserve()
    {
        _requestMonitor.requestSetSpinnerVisible -= HandleSetSpinnerVisible;
        _requestMonitor.requestShowTimeoutRestart -= HandleShowTimeoutRestart;
        _requestMonitor.requestShowErrorRestart -= HandleShowErrorRestart;
    }

    private void HandleSetSpinnerVisible(bool visible) => _spinnerUI.ActiveSelf = visible;
    private void HandleShowTimeoutRestart() => ShowErrorRestartUI(isTimeout: true);
    private void HandleShowErrorRestart() => ShowErrorRestartUI(isTimeout: false);

    private void ShowErrorRestartUI(bool isTimeout)
    {
        // The spinner is hidden first, so that it does not keep turning beside a dialog that waits
        // for the player.
        _spinnerUI.ActiveSelf = false;
        _errorRestartUI.ActiveSelf = true;
        _errorRestartLabel.Text = isTimeout ? TIMED_OUT_ERROR : GENERAL_ERROR;
    }

    private void CallRestart()
    {
        // Disabled before the request, so that a second click cannot ask for another restart.
        _errorRestartButton.Interactable = false;
        _requestMonitor.RequestRestart();
    }
}
