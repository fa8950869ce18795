/*
 * Holds the block's labels and connect button for the settings view, and passes its two clicks on
 * to the actions that view has set.
 */
namespace Kestrune.FeatureMenuSettings;

/// <summary>The block in which the player connects a platform's account.</summary>
public sealed class MenuSettingsAccountBrickView : Behaviour
{
    public Label accountDescriptionLabel = null!;
    public Label connectButtonLabel = null!;
    public Label fakeIdButtonLabel = null!;
    public Button connectButton = null!;

    private Action? _onConnectPressed;
    private Action? _onFakeIdButtonPressed;

    /// <summary>
    /// Replaces the earlier action, so setting it at each showing still leaves one call for a
    /// click.
    /// </summary>
    public void SetOnConnectAction(Action action) => _onConnectPressed = action;
    public void SetOnFakeIdButtonPressed(Action action) => _onFakeIdButtonPressed = action;
    public void CallToggleConnect() => _onConnectPressed?.Invoke();
    public void CallChangeFakeId() => _onFakeIdButtonPressed?.Invoke();
}
