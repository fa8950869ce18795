namespace Kestrune.UI;

// Each of these shows its target only once the view that it leaves is hidden.
public sealed partial class UIFramework
{
    public void SwitchView(Type type, bool immediate = false, bool removeFromStack = false) =>
        AfterHidingTopmost(immediate, removeFromStack, () => Show(type));

    public void SwitchView<T>(bool immediate = false, bool removeFromStack = false, Action<T>? onReady = null)
        where T : ViewBase => AfterHidingTopmost(immediate, removeFromStack, () => Show(onReady));

    /// <summary>A view that is already on top only takes the new data.</summary>
    public void SwitchView<T, TData>(
        TData data, bool immediate = false, bool removeFromStack = false, Action<T>? onReady = null)
        where T : ViewBase
    {
        if (GetTopmostHandle(out _) is ViewHandle<T>)
            Show(data, onReady);
        else
            AfterHidingTopmost(immediate, removeFromStack, () => Show(data, onReady));
    }

    public void GoBack(bool immediate = false)
    {
        if (Affected(OpenUIStack, includeLocked: false) is [.., var target, var top])
            Hide(top.type, immediate, removeFromStack: true, _ => Show(target.type));
    }

    public void GoToFirstView(bool immediate = false, Action<ViewBase>? onReady = null)
    {
        if (Affected(OpenUIStack, includeLocked: false) is [var first, .., _])
            HideAll(immediate, includeLocked: false, removeFromStack: true, () => Show(first.type, onReady));
    }

    private void AfterHidingTopmost(bool immediate, bool removeFromStack, Action show)
    {
        if (GetTopmostHandle(out _) is { isDestroyingOrWorse: false } top)
            Hide(top.type, immediate, removeFromStack, _ => show());
        else
            show();
    }
}
