/*
 * Keeps one pending question with an action for each answer; showing another replaces it.
 */
namespace Kestrune.FeatureMenuSettings;

/// <summary>A yes-or-no question inside a view.</summary>
public sealed class TEMPConfirmPopup : Behaviour
{
    internal Label _message = null!;

    private Action? _yesAction;
    private Action? _noAction;

    public void Show(string message, Action? yesAction, Action? noAction)
    {
        (_message.Text, _yesAction, _noAction) = (message, yesAction, noAction);
        SceneObject.ActiveSelf = true;
    }

    public void CallConfirm() => Answer(_yesAction);
    public void CallReject() => Answer(_noAction);

    private void Answer(Action? action)
    {
        // Hidden first, so that an action which calls Show again leaves its new question on
        // screen.
        SceneObject.ActiveSelf = false;
        action?.Invoke();
    }
}
