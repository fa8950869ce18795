/*
 * Switches a content object on or off and then raises onShow or onHide. Neither method checks the
 * present state, so a repeated call raises its event again. Disabling the controller also hides
 * the content.
 */
namespace Kestrune.UI;

/// <summary>
/// A piece of interface that lives in a scene, outside the view framework, and is switched on and off.
/// </summary>
public abstract class BaseUIContainerController : GameBaseController
{
    public SceneObject contentContainer = null!;
    public bool bringToFrontOnShow;

    public Event onShow = new($"{nameof(BaseUIContainerController)}.{nameof(onShow)}");
    public Event onHide = new($"{nameof(BaseUIContainerController)}.{nameof(onHide)}");

    protected BaseUIContainerController()
    {
        lifecycle.onInitialize += () => check(contentContainer);
        lifecycle.onDisable += HandleDisable;
    }

    public bool isShown => contentContainer.IsActive;

    public virtual void Show()
    {
        // Moves the content's parent, not the content itself, to the end of its siblings.
        if (bringToFrontOnShow)
            contentContainer.Parent?.SiblingIndex = int.MaxValue;
        contentContainer.ActiveSelf = true;
        onShow.Invoke();
    }

    public virtual void Hide()
    {
        // Switched off first, so isShown is already false when onHide is raised.
        contentContainer.ActiveSelf = false;
        onHide.Invoke();
    }

    public void SetVisible(bool visible)
    {
        if (visible)
            Show();
        else
            Hide();
    }

    protected virtual void HandleDisable() => Hide();
}
