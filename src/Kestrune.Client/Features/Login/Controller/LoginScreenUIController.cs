using Kestrune.FeatureLogin.View;

namespace Kestrune.FeatureLogin.Controller;

/// <summary>
/// Asks for a user id and a region, and signs in. An empty id stands for this installation's identity.
/// </summary>
public sealed class LoginScreenUIController : GameComponent
{
    private UIFramework _uiFramework = null!;
    private OnlineAuth _auth = null!;
    private AppLoadingManager _loading = null!;
    private IAnalytics _analytics = null!;
    private LoginScreenView? _view;
    private NetworkRegion? _bestRegion;
    private bool _showedDialog;

    public LoginScreenUIController(Game game) : base(game)
    {
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<OnlineAuth>(found => _auth = found);
        lifecycle.AddDependency<AppLoadingManager>(found => _loading = found);
        lifecycle.AddDependency<IAnalytics>(found => _analytics = found);
        lifecycle.onObserve += HandleObserve;
        lifecycle.onDisable += () => _uiFramework.Close<LoginScreenView>(immediate: true);
    }

    private RealtimeNetwork network => game.realtimeNetwork;

    public void TryLogin()
    {
        UseDeviceIdIfEmpty();
        SetBusy(true, "Logging in...");
        _auth.AuthenticateWithDefaultAuthType(usedLoginScreen: true);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(game.events.onUpdate, () => Open().Forget(), oneShot: true);
        lifecycle.Observe(_auth.events.onLoginSuccess, HandleLoginSuccess);
        lifecycle.Observe(
            _auth.events.onLoginFailed, () => SetBusy(false, "Could not log in. Check your connection and try again."));
    }

    private async Task Open()
    {
        game.login.InitializeOnStandalone();
        UseDeviceIdIfEmpty();
        if (!_loading.ShouldShowLoginDialog)
            return;

        try
        {
            await network.InitializeRegions();
        }
        catch (Exception exception)
        {
            // Signing in asks for the regions again, and tells the player if that fails too.
            EngineLog.Warning($"The login screen has no regions to offer: {exception.Message}");
        }

        if (!enabled || Game.Current != game)
            return;

        (_bestRegion, _showedDialog) = (network.ChosenRegion, true);
        _analytics.FlowGateReached(AnFlowGate.LoginDialog);
        _uiFramework.Show<LoginScreenView, LoginScreenView.Data>(
            new(network.AvailableRegions, null, TryLogin, game.login.SetLocalUserLoginInfo, HandleRegionChanged),
            HandleShown);
    }

    private void HandleShown(LoginScreenView view)
    {
        _view = view;
        view.SetTexts(game.login.localUserLoginID);
        view.SetButtonsActive(true);
        var headless = game.components.ComponentExists<HeadlessAutoLogin>();
        SetBusy(headless, "");
        _loading.HandleLoginDialogShown();

        // A developer who asked to be remembered signs in again with the id this installation last signed in with,
        // without a press. Until it has signed in here once, the screen waits for CONTINUE, which also accepts the
        // terms: another installation's id, or this device's, is not the one remembered.
        if (!headless && LoginServiceBase.HasOwnStoredId
            && game.components.GetOptional<DebugSettings>() is { rememberLogin: true })
            TryLogin();
    }

    private void UseDeviceIdIfEmpty()
    {
        var id = game.login.localUserLoginID.Trim();
        game.login.SetLocalUserLoginInfo(id is "" ? World.Current.DeviceId : id);
        _view?.SetTexts(game.login.localUserLoginID);
    }

    private void SetBusy(bool isBusy, string status)
    {
        _view?.SetButtonsInteractable(!isBusy);
        _view?.SetTextFieldsInteractable(!isBusy);
        _view?.SetStatus(status);
    }

    private void HandleRegionChanged(int index)
    {
        var region = index == 0 ? _bestRegion : network.AvailableRegions.ElementAtOrDefault(index - 1);
        if (region is not null)
            network.SetChosenRegion(region);
        else if (index == 0)
            network.ClearChosenRegion();
        else
            warning($"The region selected does not exist. ({index})");
    }

    private void HandleLoginSuccess(AuthLoginResult result)
    {
        game.login.SaveOnStandalone();
        if (_showedDialog)
            _analytics.FlowGatePassed(AnFlowGate.LoginDialog);
        _loading.ReportReachedLoadingStep(AppLoadingManager.AppLoadingStep.LoggedIn);
        _loading.HandleLoginSuccessful();
    }
}
