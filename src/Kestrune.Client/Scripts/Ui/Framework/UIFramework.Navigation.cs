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

    /// <summary>The show that waits for the view on top to be hidden, while a switch is under way.</summary>
    private Action? _switchingTo;

    // A second switch before the first has hidden its view, as a double press makes, takes over the first one's
    // target. Hiding the next view down in its turn would take from the stack the view that going back returns to.
    private void AfterHidingTopmost(bool immediate, bool removeFromStack, Action show)
    {
        if (_switchingTo is not null)
        {
            _switchingTo = show;
            return;
        }

        if (GetTopmostHandle(out _) is not { isDestroyingOrWorse: false } top)
        {
            show();
            return;
        }

        // A show of the view on top calls its hide off, and the switch with it.
        _switchingTo = show;
        Hide(top.type, immediate, removeFromStack);
        top.When(state => state is not (ViewState.Hiding or ViewState.Instantiating or ViewState.Instantiated), () =>
        {
            var target = top.isHidden || top.isDestroyingOrWorse ? _switchingTo : null;
            _switchingTo = null;
            target?.Invoke();
        });
    }
}
