/*
 * Carries out requests on the catalog's handles. A request finds the handle in _data, answers at
 * once if nothing needs doing, and otherwise starts an operation on the loader whose completion
 * moves the state on. Callbacks wait as state listeners through OnceNoLonger, so they depend on
 * SetState notifying. A load or unload requested while the same one is running only adds a waiter,
 * and AssetData.handle marks which load is current.
 */
namespace Kestrune.Core.Assets;

public sealed partial class CatalogAssetProvider
{
    public bool DownloadAsset(AssetHandle assetHandle, Action? onDownload)
    {
        if (Find(assetHandle, "Could not find asset in order to download it.") is null)
            return false;
        // While the size is unknown or another download runs, the request waits and is then made
        // afresh. If that other download fails, the state is NotDownloaded and this request starts
        // a download of its own.
        if (IsUndecided(assetHandle))
            OnceNoLonger(IsUndecided, assetHandle, () => DownloadAsset(assetHandle, onDownload));
        else if (assetHandle.isDownloaded)
            Run(onDownload);
        else
            BeginDownload(assetHandle, onDownload);
        return true;

        static bool IsUndecided(AssetHandle handle) => handle.isInvalid || handle.isDownloading;
    }

    public bool LoadAsset(AssetHandle assetHandle, Action? onLoad)
    {
        if (Find(assetHandle, "Could not find asset in order to load it.") is not { } data)
            return false;
        if (!assetHandle.isDownloaded)
        {
            warning("Cannot load an asset because it has not downloaded yet. "
                + $"({assetHandle.primaryKey}:{assetHandle.state})");
            return false;
        }

        if (assetHandle.isLoaded)
        {
            Run(onLoad);
            return true;
        }

        // Registered before the load begins, so that no state change is missed. Leaving Loading
        // for anything but Loaded, through a failure or an unload, drops the callback.
        OnceNoLonger(handle => handle.isLoading, assetHandle, () => Run(assetHandle.isLoaded ? onLoad : null));
        if (!assetHandle.isLoading)
            BeginLoad(data);
        return true;
    }

    public bool UnloadAsset(AssetHandle assetHandle, Action? onUnload)
    {
        if (Find(assetHandle, "Could not find the asset to unload it.") is not { } data)
            return true;
        if (assetHandle.isUnloaded || assetHandle.isInvalid)
        {
            Run(onUnload);
            return true;
        }

        // Waits through Unloading until Downloaded. If a new load takes over meanwhile, the
        // callback stays waiting until the handle is next unloaded.
        OnceNoLonger(handle => !handle.isUnloaded, assetHandle, () => Run(onUnload));
        if (!assetHandle.isUnloading)
            BeginUnload(data);
        return true;
    }

    public bool DeleteAsset(AssetHandle assetHandle, Action? onDelete)
    {
        if (Find(assetHandle, "Could not find asset in order to delete it.") is null)
            return false;
        if (assetHandle.isLoadingOrBetter)
        {
            warning($"Cannot delete an asset that is loading or loaded. ({assetHandle.primaryKey})");
            return false;
        }

        if (!assetHandle.isNotDownloaded)
        {
            // Both state changes are raised within this call, so listeners see Deleting before the
            // download is cleared.
            assetHandle.SetState(AssetState.Deleting);
            loader.ClearDownload(assetHandle.primaryKey);
            assetHandle.SetState(AssetState.NotDownloaded);
        }

        Run(onDelete);
        return true;
    }

    private static void Run(Action? callback) => callback.SafeInvoke(logException);

    /// <summary>
    /// Runs the action once, at the first state change that finds the handle no longer busy. The
    /// present state is not checked, so the caller must know that a change is still to come.
    /// </summary>
    private static void OnceNoLonger(Func<AssetHandle, bool> busy, AssetHandle handle, Action then)
    {
        // A listener that has removed itself is still called by raises nested in the one that ran it.
        var done = false;
        handle.AddStateChangeListener(Listen);

        void Listen(AssetHandle changed)
        {
            if (done || busy(changed))
                return;
            done = true;
            changed.RemoveStateChangeListener(Listen);
            then();
        }
    }

    private AssetData? Find(AssetHandle handle, string complaint)
    {
        if (!_data.TryGetValue(handle.primaryKey, out var data))
            warning($"{complaint} ({handle.primaryKey})");
        return data;
    }

    /// <summary>
    /// Keys without a handle of their own are skipped. A single asset has no dependencies and gives
    /// an empty list.
    /// </summary>
    private List<AssetHandle> MembersOf(AssetHandle group) =>
        [.. group.dependencies.Where(_data.ContainsKey).Select(key => _data[key].assetHandle)];

    private void BeginDownload(AssetHandle handle, Action? onDownload)
    {
        // Added before the state is set; the change to Downloading still counts as busy and does
        // not fire it.
        OnceNoLonger(each => each.isDownloading, handle, () => Run(handle.isDownloaded ? onDownload : null));
        handle.SetState(AssetState.Downloading);
        var download = loader.Download(handle.primaryKey);
        handle.percentDownloadedGetter = () => download.Progress;
        download.WhenDone(() => EndDownload(handle, download));
    }

    private void EndDownload(AssetHandle handle, AssetOperation download)
    {
        handle.percentDownloadedGetter = null;
        if (download.Failure is not null)
        {
            warning($"Failed to download asset {handle.primaryKey}.");
            handle.SetState(AssetState.NotDownloaded);
            return;
        }

        // Members go before the group, so they are already marked when the group's own callback
        // runs. The state check spares those further on: an Invalid member becomes Downloaded,
        // while a Loaded one stays Loaded.
        foreach (var each in MembersOf(handle).Append(handle))
        {
            if (each.state <= AssetState.Downloading)
                each.SetState(AssetState.Downloaded);
        }
    }

    private void BeginLoad(AssetData data)
    {
        var handle = data.assetHandle;
        handle.SetState(AssetState.Loading);
        var load = handle.IsType<SceneLoad>() ? LoadScene(handle)
            : IsLabel(handle.primaryKey) ? loader.LoadLabel(handle.primaryKey)
            : loader.Load(handle.primaryKey);
        // Must be set before WhenDone, whose callback compares it with its own load to tell
        // whether that load is still current.
        data.handle = load;
        handle.percentLoadedGetter = () => load.Progress;
        load.WhenDone(() =>
        {
            // Otherwise it was unloaded on the way, or the game was restarted and nobody is left to take it.
            if (data.handle == load && Game.Current == game)
                EndLoad(handle, load);
        });
    }

    private static AssetOperation LoadScene(AssetHandle handle)
    {
        var settings = handle.GetSetting<LoadSceneSettings>() ?? new LoadSceneSettings();
        // Each flag is compared with its unusual value, so null gives Single and a scene that is
        // not held.
        var mode = settings.additive == true ? SceneMode.Additive : SceneMode.Single;
        var load = loader.LoadScene(handle.primaryKey, mode, held: settings.activateOnLoad == false);
        settings.activateScene = load.SceneLoad!.Release;
        return load;
    }

    private void EndLoad(AssetHandle handle, AssetOperation load)
    {
        handle.percentLoadedGetter = null;
        if (load.Failure is { } failure)
        {
            warning($"Failed to load asset {handle.primaryKey}. {failure}");
            handle.SetState(AssetState.Downloaded);
            return;
        }

        // Stored before the state turns Loaded, so listeners can already call GetAsset.
        handle.asset = load.Result;
        // Scenes are left out, since loading one could replace the open scenes. The member loads
        // are not awaited, so a group can be Loaded while its members are still Loading.
        foreach (var member in MembersOf(handle))
        {
            if (member.state <= AssetState.Loading && !member.IsType<SceneLoad>())
                member.Load();
        }

        handle.SetState(AssetState.Loaded);
    }

    private static void BeginUnload(AssetData data)
    {
        // The scene is read before the next line clears data.handle, which also makes the
        // completion of a load still running be ignored.
        var (handle, scene) = (data.assetHandle, data.handle?.SceneLoad?.Scene);
        (data.handle, handle.percentLoadedGetter) = (null, null);
        handle.SetState(AssetState.Unloading);
        // With no scene there is no operation to wait for: the handle passes through Unloading to
        // Downloaded within this call.
        if (scene is null)
        {
            EndUnload();
            return;
        }

        var unload = loader.UnloadScene(scene);
        handle.percentUnloadedGetter = () => unload.Progress;
        unload.WhenDone(EndUnload);

        void EndUnload()
        {
            handle.percentUnloadedGetter = null;

            // Otherwise a new load has begun meanwhile.
            if (handle.isUnloading)
                handle.SetState(AssetState.Downloaded);
        }
    }
}
