/*
 * Shows either a spinner or an error popup, with SetErrorVisible switching the two together. Each
 * showing starts with the spinner, and ShowError swaps in the popup.
 */
namespace Kestrune.FeatureMainUI.View;

public sealed class WaitingUIView : ViewBase, IHeroStageScreen
{
    public Action? onErrorPopupClicked;
    internal SceneObject _spinner = null!;
    internal PopupView _errorPopup = null!;

    public HeroStageShot heroShot => HeroStageShot.Unchanged;

    public void ShowError(string message)
    {
        _errorPopup.SetBodyText(message);
        SetErrorVisible(true);
    }

    /// <summary>
    /// The popup is hidden before the callback runs, so a callback that shows a new error is not
    /// undone. The spinner is left as it is.
    /// </summary>
    public void CallHideError()
    {
        _errorPopup.SceneObject.ActiveSelf = false;
        onErrorPopupClicked?.Invoke();
    }

    protected override void OnInitialize()
    {
        _errorPopup.positiveButton!.Clicked += CallHideError;
        _errorPopup.closeButton!.Clicked += CallHideError;
    }

    protected override void OnBeforeShow() => SetErrorVisible(false);

    private void SetErrorVisible(bool visible) =>
        (_errorPopup.SceneObject.ActiveSelf, _spinner.ActiveSelf) = (visible, !visible);
}
