namespace Kestrune.UI;

// A hidden view is kept for its next show; a closed one is destroyed.
public sealed partial class UIFramework
{
    public void Hide(ViewHandle? handle, bool immediate = false, bool removeFromStack = false)
    {
        if (handle is null)
            return;
        _stateManager.HideUI(handle, immediate, removeFromStack);
        onViewHidden?.Invoke(handle);
    }

    /// <param name="onHidden">Never called when the type has no handle.</param>
    public ViewHandle? Hide(
        Type type, bool immediate = false, bool removeFromStack = false, Action<ViewBase>? onHidden = null)
    {
        var handle = GetHandle(type);
        Hide(handle, immediate, removeFromStack);
        if (onHidden is not null)
            handle?.When(state => state == ViewState.Hidden, () => onHidden(handle.loadedAsset!));
        return handle;
    }

    /// <inheritdoc cref="Hide(Type, bool, bool, Action{ViewBase})"/>
    public ViewHandle<T>? Hide<T>(bool immediate = false, bool removeFromStack = false, Action<T>? onHidden = null)
        where T : ViewBase =>
        (ViewHandle<T>?)Hide(
            typeof(T), immediate, removeFromStack, onHidden is null ? null : view => onHidden((T)view));

    public void Close(Type type, bool immediate = false) => Close(GetHandle(type), immediate);

    /// <param name="onClosed">Called at once when the type has no handle.</param>
    public void Close<T>(bool immediate = false, Action? onClosed = null) where T : ViewBase =>
        Close(GetHandle<T>(), immediate, onClosed);

    public void Close(ViewHandle? handle, bool immediate = false, Action? onClosed = null)
    {
        if (handle is null)
        {
            onClosed?.Invoke();
            return;
        }

        _stateManager.CloseUI(handle, immediate);
        if (onClosed is not null)
            handle.When(state => state == ViewState.Closed, onClosed);
        onViewClosed?.Invoke(handle.type);
    }

    /// <summary>Hides every stacked view, from the top down.</summary>
    public void HideAll(bool immediate = false, bool includeLocked = false, bool removeFromStack = false)
    {
        foreach (var handle in Affected(OpenUIStack.Reverse(), includeLocked))
            Hide(handle, immediate, removeFromStack);
    }

    /// <param name="onAllHidden">Called once, when the last of them is hidden or closed.</param>
    public void HideAll(bool immediate, bool includeLocked, bool removeFromStack, Action? onAllHidden)
    {
        foreach (var handle in Affected(OpenUIStack, includeLocked: true))
        {
            if (handle.isDestroyingOrWorse || (removeFromStack && (handle.isHiding || handle.isHidden)))
                RemoveFromStack(handle.type);
        }

        var handles = Affected(OpenUIStack.Reverse(), includeLocked);
        var remaining = handles.Count;
        if (remaining == 0)
            onAllHidden?.Invoke();
        foreach (var handle in handles)
        {
            var isDown = handle.isHidden || handle.isClosed;
            handle.When(state => state is ViewState.Hidden or ViewState.Closed, () =>
            {
                if (--remaining == 0)
                    onAllHidden?.Invoke();
            });
            if (!isDown)
                Hide(handle, immediate, removeFromStack);
        }
    }

    /// <summary>Closes every open view, stacked or not, without raising <see cref="onViewClosed"/>.</summary>
    public void CloseAll(bool immediate = false, bool includeLocked = false)
    {
        foreach (var handle in Affected(OpenUI.Keys, includeLocked))
            _stateManager.CloseUI(handle, immediate);
    }

    private List<ViewHandle> Affected(IEnumerable<Type> types, bool includeLocked) =>
        [.. types.Select(type => OpenUI[type]).Where(handle => includeLocked || !handle.isLocked)];
}
