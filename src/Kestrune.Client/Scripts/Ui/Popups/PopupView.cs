/*
 * Gives a dialog's driver access to its texts and buttons without reacting to clicks itself;
 * BasePopupController, for one, subscribes to the buttons. Header and body labels are required,
 * while the buttons and their labels may be missing, in which case the calls for them do nothing.
 */
namespace Kestrune.UI;

/// <summary>The header, body and buttons of a dialog that a controller, or another view, drives.</summary>
public sealed class PopupView : Behaviour
{
    internal Label _headerLabel = null!;
    internal Label _bodyLabel = null!;
    internal Label? _positiveButtonLabel;
    internal Label? _negativeButtonLabel;

    public Button? closeButton { get; internal set; }
    public Button? positiveButton { get; internal set; }
    public Button? negativeButton { get; internal set; }

    public void SetHeaderText(string text) => _headerLabel.Text = text;
    public void SetBodyText(string text) => _bodyLabel.Text = text;
    public void SetPositiveButtonText(string text) => _positiveButtonLabel?.Text = text;
    public void SetNegativeButtonText(string text) => _negativeButtonLabel?.Text = text;

    public void HideCloseButton() => SetCloseButtonEnable(false);
    public void ShowCloseButton() => SetCloseButtonEnable(true);
    /// <summary>
    /// Switches the button's whole object, so it disappears and is not merely disabled.
    /// </summary>
    public void SetCloseButtonEnable(bool enable) => closeButton?.SceneObject.ActiveSelf = enable;

    public void HideNegativeButton() => SetNegativeButtonEnable(false);
    public void ShowNegativeButton() => SetNegativeButtonEnable(true);
    public void SetNegativeButtonEnable(bool enable) => negativeButton?.SceneObject.ActiveSelf = enable;
}
