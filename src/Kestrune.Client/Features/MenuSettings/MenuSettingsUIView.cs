/*
 * Shows what the controller passes in and turns clicks into calls on the platform or on the
 * callbacks in Data. OnInitialize keeps the connect button's first text; OnBeforeShow then lets
 * the controller fill the view, partly through SetInitialState. Later, UpdateButtonState redraws
 * the account block as the platform's state changes.
 */
using Kestrune.FeatureRenderingQuality;

namespace Kestrune.FeatureMenuSettings;

public sealed class MenuSettingsUIView : ViewBase<MenuSettingsUIView.Data>
{
    public SceneObject generalPageContainer = null!;
    public SceneObject controlsPageContainer = null!;
    public SceneObject graphicsPageContainer = null!;
    public ToggleableButton generalTabBtn = null!;
    public ToggleableButton controlsTabBtn = null!;
    public ToggleableButton graphicsTabBtn = null!;
    public Button changeControlsLayout = null!;
    public ToggleableButton musicOnBtn = null!;
    public ToggleableButton musicOffBtn = null!;
    public ToggleableButton sfxOnBtn = null!;
    public ToggleableButton sfxOffBtn = null!;
    public Dictionary<QualityOverride, ToggleableButton> qualityButtons = [];
    internal Label _playerId = null!;
    internal MenuSettingsAccountBrickView _fakePlatformUI = null!;
    internal TEMPConfirmPopup _TEMP_ConfirmPopup = null!;

    private string _buttonOriginalText = "";
    /// <summary>
    /// Null until SetInitialState; up to then UpdateButtonState leaves the id label as it is.
    /// </summary>
    private IMobilePlatform? _platform;

    public void SetInitialState(string? playerId, IMobilePlatform platform)
    {
        _platform = platform;
        _playerId.Text = playerId ?? "";
        _fakePlatformUI.SetOnConnectAction(() => ToggleConnection(platform));
        _fakePlatformUI.SetOnFakeIdButtonPressed(() => UpdateFakeId(platform));
        _fakePlatformUI.fakeIdButtonLabel.Text = platform.GetPlatformId();
        UpdateButtonState(platform.state);
    }

    public void UpdateButtonState(PlatformState state)
    {
        // Either settled state unlocks the button that ToggleConnection locked.
        _fakePlatformUI.connectButton.Interactable = state != PlatformState.Connecting;
        _fakePlatformUI.connectButtonLabel.Text = state == PlatformState.Connected ? "Disconnect" : _buttonOriginalText;
        if (_platform is not null)
            _fakePlatformUI.fakeIdButtonLabel.Text = _platform.GetPlatformId();
    }

    public void ShowQuality(QualityOverride chosen)
    {
        // Also turns the chosen button back on when a click on it has flipped it off.
        foreach (var (quality, button) in qualityButtons)
            button.IsOn = quality == chosen;
    }

    public void ShowPopup(string message, Action confirmAction, Action rejectAction) =>
        _TEMP_ConfirmPopup.Show(message, confirmAction, rejectAction);

    public void Call_OpenTermsAndConditions() => data.OpenTermsAndConditions?.Invoke();
    public void Call_OpenPrivacyPolicy() => data.OpenPrivacyPolicy?.Invoke();

    /// <summary>
    /// Has to run before UpdateButtonState first writes to the label, or the button would have no
    /// text to return to after a disconnect.
    /// </summary>
    protected override void OnInitialize() => _buttonOriginalText = _fakePlatformUI.connectButtonLabel.Text;
    protected override void OnBeforeShow() => data.BeforeShow(this);

    private void ToggleConnection(IMobilePlatform platform)
    {
        if (platform.state == PlatformState.Connecting)
            return;

        // Locked before the call, so that a second click cannot start another change while this
        // one is under way. Locking afterwards could undo an unlock made by a state change during
        // the call.
        _fakePlatformUI.connectButton.Interactable = false;
        if (platform.state == PlatformState.Connected)
            platform.Disconnect();
        else
            platform.Connect();
    }

    private void UpdateFakeId(IMobilePlatform platform)
    {
        // The label is read again here because this path does not go through UpdateButtonState.
        platform.DebugChangeId();
        _fakePlatformUI.fakeIdButtonLabel.Text = platform.GetPlatformId();
    }

    /// <param name="BeforeShow">Fills the view in, so that it does not slide in blank.</param>
    public sealed record Data(
        Action? OpenTermsAndConditions, Action? OpenPrivacyPolicy, Action<MenuSettingsUIView> BeforeShow);
}
