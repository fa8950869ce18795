namespace Kestrune.UI;

/// <summary>Turns a view type into a handle whose view is being loaded.</summary>
public sealed class UILoader(Game game, UIFramework framework, UILibrary library)
{
    /// <param name="onLoaded">Runs inside the call if the asset is already loaded.</param>
    public ViewHandle? LoadUI(Type viewType, Action<ViewHandle> onLoaded) =>
        FindAsset(viewType, onMissing: warning) is { } asset
            ? Load(NewHandle(viewType, asset), onLoaded)
            : null;

    /// <summary>Unlike the untyped form, it throws for a key that the asset registry does not know.</summary>
    public ViewHandle<T>? LoadUI<T>(Action<ViewHandle> onLoaded) where T : ViewBase =>
        FindAsset(typeof(T), onMissing: error) is { } asset
            ? Load(new ViewHandleImpl<T>(framework, asset), onLoaded)
            : null;

    public void UnloadUI(ViewHandle handle)
    {
        handle.SetState(ViewState.Destroying);
        handle.Dispose();
        handle.SetState(ViewState.Closed);
    }

    private static THandle Load<THandle>(THandle handle, Action<ViewHandle> onLoaded) where THandle : ViewHandle
    {
        handle.SetState(ViewState.Instantiating);
        if (handle.assetHandle.IsType<SceneLoad>())
            handle.assetHandle.LoadScene(SceneMode.Additive, activateOnLoad: true, Complete);
        else
            handle.assetHandle.Load(Complete);
        return handle;

        void Complete()
        {
            // It may have been closed on the way, or the asset may hold no view.
            if (handle is { isInstantiating: true, loadedAsset: not null })
                onLoaded(handle);
        }
    }

    private ViewHandle NewHandle(Type viewType, AssetHandle asset) =>
        (ViewHandle)Activator.CreateInstance(typeof(ViewHandleImpl<>).MakeGenericType(viewType), framework, asset)!;

    private AssetHandle? FindAsset(Type viewType, Action<string> onMissing)
    {
        if (!library.TryGetGUID(viewType, out var key))
            warning($"Could not find UI screen asset for {viewType.FullName}");
        else if (game.assets.TryGetAsset(key, out var asset))
            return asset;
        else
            onMissing($"Unable to find a view asset with guid '{key}'.");
        return null;
    }
}
