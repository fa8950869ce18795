/*
 * Connects the view's buttons at initialisation, each to its own event in popupEvents. Answer
 * raises that event before it hides the dialog, so the popup has not yet been hidden when the
 * event is raised.
 */
namespace Kestrune.UI;

/// <summary>A dialog each of whose buttons raises its event and then closes it.</summary>
public abstract class BasePopupController : BaseDialogController
{
    internal PopupView? _view;

    protected BasePopupController() => lifecycle.onInitialize += () =>
    {
        // An assigned view takes precedence over one found on the same object.
        _view ??= SceneObject.Get<PopupView>();
        if (_view is null)
        {
            warning($"Missing view for the following Popup: ({SceneObject.Name}). "
                + "Please assign a reference of (PopupView).");
            return;
        }

        _view.positiveButton?.Clicked += () => Answer(popupEvents.onPositiveButtonClick);
        _view.negativeButton?.Clicked += () => Answer(popupEvents.onNegativeButtonClick);
        _view.closeButton?.Clicked += () => Answer(popupEvents.onCloseButtonClick);
    };

    public PopupEvents popupEvents { get; } = new();

    public void ClosePopup() => Hide();

    private void Answer(Event answer)
    {
        answer.Invoke();
        Hide();
    }
}
