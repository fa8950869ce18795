namespace Kestrune.UI;

public sealed partial class UIFramework
{
    /// <param name="onInstantiated">Not called when the type already has a handle.</param>
    /// <remarks>A view whose close is under way is taken down at once, and a new one is made in its place.</remarks>
    public ViewHandle? Create(Type type, Action<ViewBase>? onInstantiated = null) =>
        LiveHandle(type) ?? Register(_loader.LoadUI(type, handle => OnViewInstantiated(handle, onInstantiated)));

    /// <inheritdoc cref="Create(Type, Action{ViewBase})"/>
    public ViewHandle<T>? Create<T>(Action<T>? onInstantiated = null) where T : ViewBase =>
        (ViewHandle<T>?)LiveHandle(typeof(T))
        ?? Register(_loader.LoadUI<T>(handle => OnViewInstantiated(handle, onInstantiated)));

    /// <param name="onReady">Called when the view is shown and its animation has ended.</param>
    public ViewHandle? Show(Type type, Action<ViewBase>? onReady = null) => ShowInternal(Create(type), null, onReady);

    public ViewHandle? Show<TData>(Type type, TData data, Action<ViewBase>? onReady) =>
        ShowInternal(Create(type), handle => Inject(handle, data), onReady);

    public ViewHandle<T>? Show<T>(Action<T>? onReady = null) where T : ViewBase =>
        ShowInternal(Create<T>(), null, onReady);

    public ViewHandle<T>? Show<T, TData>(TData data, Action<T>? onReady = null) where T : ViewBase =>
        ShowInternal(Create<T>(), handle => Inject(handle, data), onReady);

    /// <summary>Gives a view new data without showing it.</summary>
    public void UpdateData<T, TData>(TData data) where T : ViewBase
    {
        if (GetHandle<T>() is { loadedAsset: not null } handle)
            Inject(handle, data);
        else
            warning($"Cannot update the data in view {typeof(T).Name} because it is not loaded.");
    }

    private static void Inject<TData>(ViewHandle handle, TData data)
    {
        if (handle.loadedAsset is IDataView<TData> view)
        {
            view.InjectData(data);
            return;
        }

        error($"Unable to inject data into {handle.type.Name} because the view does not implement "
            + $"IDataView<{typeof(TData).Name}>.");
    }

    // A closing view would be shown and then destroyed at the end of its fade, taking the new request with it.
    private ViewHandle? LiveHandle(Type type)
    {
        var handle = GetHandle(type);
        if (handle is not { destroyWhenReady: true })
            return handle;
        _stateManager.CloseUI(handle, immediate: true);
        return GetHandle(type);
    }

    private THandle? Register<THandle>(THandle? handle) where THandle : ViewHandle
    {
        if (handle is not null)
            _handleManager.RegisterHandle(handle.type, handle);
        return handle;
    }

    private void OnViewInstantiated<T>(ViewHandle handle, Action<T>? onInstantiated) where T : ViewBase
    {
        var view = (T)handle.loadedAsset!;
        _stateManager.InitializeUI(handle);
        onViewCreated?.Invoke(handle, null);
        onInstantiated?.Invoke(view);
        while (handle.waitingShows.TryDequeue(out var show))
            show.SafeInvoke(logException);
    }

    private THandle? ShowInternal<THandle, T>(THandle? handle, Action<ViewHandle>? inject, Action<T>? onReady)
        where THandle : ViewHandle
        where T : ViewBase
    {
        if (handle is null)
            return null;
        if (handle.isInstantiating)
            handle.waitingShows.Enqueue(() => ShowInternal(handle, inject, onReady));
        else if (handle.isDestroyingOrWorse || handle.loadedAsset is not T view)
            warning($"Trying to show while the view is destroying. ({handle.type.Name})");
        else
            ShowLoaded(handle, inject, () => onReady?.Invoke(view));
        return handle;
    }

    private void ShowLoaded(ViewHandle handle, Action<ViewHandle>? inject, Action onReady)
    {
        inject?.Invoke(handle);

        // Taking the data may have closed the view.
        if (GetHandle(handle.type) != handle)
            return;
        AddToStack(handle.type);
        if (!handle.isShowingOrBetter)
            _stateManager.UpdateOpeningUIState(handle, shown: true);
        handle.When(state => state == ViewState.Shown, () =>
        {
            onReady();
            onViewShown?.Invoke(handle);
        });
    }
}
