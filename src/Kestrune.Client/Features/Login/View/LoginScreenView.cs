/*
 * Relays the login form's input to the handlers in its Data, and lets its owner set the texts and
 * states shown. OnInitialize wires the controls to the Call_ methods, which read data when the
 * event comes, so a later show can bring other handlers without new wiring. OnBeforeShow rebuilds
 * the region list from the same Data.
 */
namespace Kestrune.FeatureLogin.View;

public sealed class LoginScreenView : ViewBase<LoginScreenView.Data>
{
    public TextField userIdInputField = null!;
    public Button loginButton = null!;
    public DropDown regionDropdown = null!;
    internal Label _statusLabel = null!;

    public void SetTexts(string userId) => userIdInputField.SetSilently(userId);
    public void SetTextFieldsInteractable(bool interactable) => userIdInputField.Interactable = interactable;
    public void SetButtonsInteractable(bool interactable) => loginButton.Interactable = interactable;
    public void SetButtonsActive(bool active) => loginButton.SceneObject.ActiveSelf = active;
    public void SetStatus(string status) => _statusLabel.Text = status;

    public void Call_OnEmailChanged(string text) => data.textChangedHandler?.Invoke(text);
    public void Call_OnPasswordChanged() => Call_OnEmailChanged(userIdInputField.Text);
    public void Call_LoginPressed() => data.loginPressedHandler?.Invoke();
    public void Call_RegionChanged(int index) => data.regionChangedHandler?.Invoke(index);

    protected override void OnInitialize()
    {
        userIdInputField.Changed += Call_OnEmailChanged;
        loginButton.Clicked += Call_LoginPressed;
        regionDropdown.Changed += Call_RegionChanged;
    }

    protected override void OnBeforeShow()
    {
        // The dropdown keeps its options between shows, so without this the regions would be
        // listed twice.
        regionDropdown.Options.Clear();
        regionDropdown.Options.AddRange(
            ["Best Region", .. data.availableRegions.Select(region => region.readableName)]);
        // Best Region takes index 0, so the region at position 2 is index 3. A selection that is
        // null or not listed gives -1, and the dropdown stays where it was.
        var position = data.availableRegions.ToList().FindIndex(region => region.id == data.selectedRegion?.id);
        regionDropdown.SetSilently(position < 0 ? regionDropdown.Index : position + 1);
    }

    /// <param name="regionChangedHandler">Given 0 for the best region, or else a region's position plus 1.</param>
    public sealed record Data(
        IReadOnlyList<NetworkRegion> availableRegions,
        NetworkRegion? selectedRegion,
        Action? loginPressedHandler,
        Action<string>? textChangedHandler,
        Action<int>? regionChangedHandler);
}
