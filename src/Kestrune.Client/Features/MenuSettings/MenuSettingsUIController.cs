/*
 * Opens the settings view and hands it callbacks; the view calls Prepare before it shows, which
 * wires a view's buttons once and then refreshes tab, sound, account and quality. Connecting takes
 * its own path: the platform's state events reach HandlePlatformStateChanged, which updates the
 * buttons and, once connected, looks up the server account without creating one. A different
 * account, or none yet, leads to a question in the popup. Yes stores the platform's id and
 * restarts the app; no disconnects the platform.
 */
using Kestrune.FeatureEndUserLicenseAgreement;
using Kestrune.FeatureRenderingQuality;

namespace Kestrune.FeatureMenuSettings;

/// <summary>The settings screen, and what follows when a platform's account is connected on it.</summary>
public sealed class MenuSettingsUIController : GameComponent
{
    private const float RestartDelay = 0.1f;

    private IMobilePlatform _platform = null!;
    private OnlineAuth _gameAuth = null!;
    private LocalPlayerData _localPlayerData = null!;
    private UIFramework _uiFramework = null!;
    private RenderingQualityService _renderingQualityService = null!;
    private CustomizableHUDController _customizableHUDController = null!;
    /// <summary>
    /// The view last prepared, null until the screen is first shown. Until then a state change
    /// updates no buttons, and the question about switching accounts is not asked.
    /// </summary>
    private MenuSettingsUIView? _view;

    public MenuSettingsUIController(Game game) : base(game)
    {
        lifecycle.AddDependency<IMobilePlatform>(found => _platform = found);
        lifecycle.AddDependency<OnlineAuth>(found => _gameAuth = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<RenderingQualityService>(found => _renderingQualityService = found);
        lifecycle.AddDependency<CustomizableHUDController>(found => _customizableHUDController = found);
        lifecycle.onInitialize += () => _platform.LinkPlatformToCurrentPlayer(_gameAuth);
        lifecycle.onObserve += () => lifecycle.Observe(_platform.events.OnStateChanged, HandlePlatformStateChanged);
    }

    public enum MenuSettingsState
    {
        General,
        Controls,
        Graphics,
    }

    public void ShowSettingsScreen() => _uiFramework.SwitchView<MenuSettingsUIView, MenuSettingsUIView.Data>(new(
        () => game.UrlClicked(EndUserLicenseAgreementController.TERMS_AND_CONDITIONS_KEY),
        () => game.UrlClicked(EndUserLicenseAgreementController.PRIVACY_POLICY_KEY),
        Prepare));

    private static void SwitchState(MenuSettingsUIView view, MenuSettingsState state)
    {
        // The comparison is made once and its result goes to both the tab and its page, so just
        // one pair is on.
        view.generalPageContainer.ActiveSelf = view.generalTabBtn.IsOn = state == MenuSettingsState.General;
        view.controlsPageContainer.ActiveSelf = view.controlsTabBtn.IsOn = state == MenuSettingsState.Controls;
        view.graphicsPageContainer.ActiveSelf = view.graphicsTabBtn.IsOn = state == MenuSettingsState.Graphics;
    }

    // A message about the page left, such as the address of a page that could not be opened, would stand over the
    // words of the next. The tab already shown is switched to all the same: its button flipped off at the click.
    private void ChooseTab(MenuSettingsUIView view, MenuSettingsState state)
    {
        var page = state switch
        {
            MenuSettingsState.General => view.generalPageContainer,
            MenuSettingsState.Controls => view.controlsPageContainer,
            _ => view.graphicsPageContainer,
        };
        // Read before the switch, which turns the page on and would make this false in every case.
        var isLeaving = !page.ActiveSelf;
        SwitchState(view, state);
        if (isLeaving)
            game.DismissMenuMessage();
    }

    private static void UpdateAudioVisuals(MenuSettingsUIView view)
    {
        (view.musicOnBtn.IsOn, view.musicOffBtn.IsOn) =
            (!FeaturesToggled.MuteMusic.isOn, FeaturesToggled.MuteMusic.isOn);
        (view.sfxOnBtn.IsOn, view.sfxOffBtn.IsOn) = (!FeaturesToggled.MuteSfx.isOn, FeaturesToggled.MuteSfx.isOn);
    }

    private void Prepare(MenuSettingsUIView view)
    {
        // Handlers are added with +=, so wiring the same view at each showing would make one click
        // act several times. A new view instance is wired afresh.
        if (view != _view)
            SetupButtons(_view = view);
        // Each showing starts on the general tab, whichever was open last.
        SwitchState(view, MenuSettingsState.General);
        UpdateAudioVisuals(view);
        view.SetInitialState(_gameAuth.ClientId, _platform);
        view.ShowQuality(_renderingQualityService.GetCurrentOverride());
    }

    private void SetupButtons(MenuSettingsUIView view)
    {
        view.generalTabBtn.onClick += () => ChooseTab(view, MenuSettingsState.General);
        view.controlsTabBtn.onClick += () => ChooseTab(view, MenuSettingsState.Controls);
        view.graphicsTabBtn.onClick += () => ChooseTab(view, MenuSettingsState.Graphics);
        view.changeControlsLayout.Clicked += _customizableHUDController.LoadDataThenShow;
        view.musicOnBtn.onClick += () => Mute(FeaturesToggled.MuteMusic, false);
        view.musicOffBtn.onClick += () => Mute(FeaturesToggled.MuteMusic, true);
        view.sfxOnBtn.onClick += () => Mute(FeaturesToggled.MuteSfx, false);
        view.sfxOffBtn.onClick += () => Mute(FeaturesToggled.MuteSfx, true);
        foreach (var (quality, button) in view.qualityButtons)
        {
            button.onClick += () =>
            {
                _renderingQualityService.SetUserOverride(quality);
                view.ShowQuality(quality);
            };
        }

        // Redraws both buttons of the pair, since a click flips just the one pressed.
        void Mute(ToggleableFeature mute, bool isMuted)
        {
            mute.isOn = isMuted;
            UpdateAudioVisuals(view);
        }
    }

    private void HandlePlatformStateChanged(PlatformState state)
    {
        // The view locked its button when it asked to connect, and it stays locked until a settled
        // state arrives.
        if (state == PlatformState.Connecting)
            return;

        _view?.UpdateButtonState(state);

        // The id stays out of the log: on a desktop it is all that signing in takes.
        log.Low(state == PlatformState.Connected ? "Connected to platform" : "Disconnected from platform");
        // With create false, a platform id unknown to the server comes back as an AccountNotFound
        // error, which HandleServerAccountError turns into an offer.
        if (state == PlatformState.Connected)
            _platform.TryLoginWithPlatformId(
                _gameAuth, HandleServerAccountExists, HandleServerAccountError, create: false);
    }

    /// <summary>
    /// When the account found is the one already signed in, nothing needs to change and no question
    /// is asked.
    /// </summary>
    private void HandleServerAccountExists(AuthLoginResult result)
    {
        if (result.userData.id != _gameAuth.ClientId)
            OfferToSwitchAccount($"Do you want to load the following account:\n{result.userData.displayName}\n?");
    }

    private void HandleServerAccountError(DatabaseError failure)
    {
        // Not found is the expected answer for a new platform account; other errors are logged and
        // leave the current login alone.
        if (failure.Error != DatabaseErrorCode.AccountNotFound)
        {
            EngineLog.Warning(
                $"Error logging into database using platform account: {failure.Error}: {failure.ErrorMessage}");
            return;
        }

        OfferToSwitchAccount(
            $"You have logged in with a new account:\n{_platform.GetPlatformDisplayName()}\nStart new game?\n"
            + "Tip: This devices current progress can be restored by logging back in with:\n"
            + _localPlayerData.linkedPlatformData?.DisplayName);
    }

    private void OfferToSwitchAccount(string question) => _view?.ShowPopup(
        question,
        () =>
        {
            // The login is set before it is saved, and both come before the restart, so that the
            // restarted app can find the new account.
            game.login.SetLocalUserLoginInfo(_platform.GetPlatformId());
            game.login.SaveOnStandalone();
            game.RestartApp(RestartDelay);
        },
        _platform.Disconnect);
}
