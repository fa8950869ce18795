/*
 * Takes a handle through its states in a fixed order: older work on it is superseded, its view is
 * told to show or hide, and then the new state is announced. A view that animates goes onto a list
 * of the handle manager and stops at Showing or Hiding, and otherwise it goes straight to Shown or
 * Hidden. An immediate close skips the hide and unloads the handle.
 */
namespace Kestrune.UI;

/// <summary>Moves handles between states, and starts their views' own show and hide flows.</summary>
public sealed class UIStateManager(UIFramework framework, UIHandleManager handles, UILoader loader)
{
    public void InitializeUI(ViewHandle handle)
    {
        if (handle is { isInstantiating: true, loadedAsset: IView view })
            view.Initialize(framework);
        UpdateOpeningUIState(handle, shown: false);
    }

    public void UpdateOpeningUIState(ViewHandle handle, bool shown)
    {
        if (handle.isInstantiating)
            handle.SetState(ViewState.Instantiated);
        if (!shown)
        {
            handle.SetState(ViewState.Hidden);
            return;
        }

        handles.Supersede(handle);
        handle.loadedAsset?.Show();

        // Listed before the state is announced, so that a listener's hide can take it off again.
        var isAnimating = handle.isAnimating;
        if (isAnimating)
            handles.AddAnimatingOpening(handle);
        handle.SetState(isAnimating ? ViewState.Showing : ViewState.Shown);
    }

    public void HideUI(ViewHandle handle, bool immediate, bool removeFromStack)
    {
        // A view that is still loading ends up hidden by itself.
        handle.waitingShows.Clear();
        // A closed handle is not up either, since isDestroyingOrWorse covers Closed as well as
        // Destroying.
        var isUp = handle is { isInstantiating: false, isHidden: false, isDestroyingOrWorse: false };
        if (isUp)
            StartHide(handle, immediate);
        if (removeFromStack)
            handles.RemoveFromStack(handle.type);
        // The state is read again because the calls above may have closed the handle, and Hidden
        // or Hiding would then overwrite Closed.
        if (!isUp || handle.isDestroyingOrWorse)
            return;
        if (immediate)
            handle.SetState(ViewState.Hidden);
        else
            AwaitHide(handle);
    }

    public void CloseUI(ViewHandle handle, bool immediate)
    {
        if (handle.isDestroyingOrWorse)
            return;
        // Comes first in both branches, so that an asset arriving late no longer creates a view.
        handle.MarkToDestroy();
        if (immediate)
        {
            handles.RemoveHandle(handle);
            loader.UnloadUI(handle);
            return;
        }

        StartHide(handle, immediate: false);
        if (!handle.isDestroyingOrWorse)
            AwaitHide(handle);
    }

    private void StartHide(ViewHandle handle, bool immediate)
    {
        handles.Supersede(handle);
        handle.loadedAsset?.Hide(immediate);
    }

    private void AwaitHide(ViewHandle handle)
    {
        handles.AddAnimatingClosing(handle);
        handle.SetState(ViewState.Hiding);
    }
}
