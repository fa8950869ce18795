/*
 * Tracks an asset's state and passes requests on to its provider, which does the work and reports
 * back through SetState. SetState stores the new state and has the controller notify the
 * listeners. The state properties and progress methods derive their answers from that one state,
 * plus the getters the provider installs while it works.
 */
using static Kestrune.Core.Assets.AssetState;

namespace Kestrune.Core.Assets;

/// <summary>One asset, or one labelled group of assets, and how far it is from being ready to use.</summary>
public sealed partial class AssetHandle(string primaryKey, AssetController controller, IAssetProvider provider)
{
    /// <summary>
    /// Null until the provider knows the size; GetRemainingDownloadBytes then answers 0.
    /// </summary>
    public Func<long>? remainingDownloadBytes;

    // The provider sets each of these while its operation runs.
    public Func<float>? percentDownloadedGetter;
    public Func<float>? percentLoadedGetter;
    public Func<float>? percentUnloadedGetter;
    public Func<float>? percentDeletedGetter;

    public string primaryKey { get; } = primaryKey;
    public HashSet<string> keys { get; } = [primaryKey];

    /// <summary>What it loads as: <see cref="SceneLoad"/> for a scene, nothing for a group.</summary>
    public HashSet<Type> types { get; } = [];

    /// <summary>The keys of a group's members.</summary>
    public HashSet<string> dependencies { get; } = [];

    public AssetController controller { get; } = controller;
    public IAssetProvider provider { get; } = provider;
    public AssetState state { get; private set; }

    /// <summary>The result of the last load; an unload leaves it in place.</summary>
    public object? asset { get; set; }

    public bool isInvalid => state == Invalid;
    public bool isInitialized => state != Invalid;
    public bool isNotDownloaded => state == NotDownloaded;
    public bool isDownloading => state == Downloading;
    /// <summary>
    /// Relies on the declaration order of AssetState: Downloaded, Loading, Loaded and Unloading
    /// count, Deleting does not. Reordering the enum would change the answer.
    /// </summary>
    public bool isDownloaded => state is >= Downloaded and <= Unloading;
    public bool isDownloadedOrBetter => isDownloaded;
    public bool isDownloadingOrBetter => isDownloading || isDownloaded;
    public bool isLoading => state == Loading;
    public bool isLoaded => state == Loaded;
    public bool isLoadingOrBetter => state is Loading or Loaded;
    public bool isUnloading => state == Unloading;
    /// <summary>
    /// Covers NotDownloaded, Downloading and Downloaded. Invalid and Deleting are neither loaded
    /// nor unloaded by these checks.
    /// </summary>
    public bool isUnloaded => state is >= NotDownloaded and <= Downloaded;
    public bool isDeleting => state == Deleting;

    /// <summary>
    /// The provider's yes or no is dropped here and in the three methods below, so a refused
    /// request shows only in that the callback does not run.
    /// </summary>
    public void Download(Action? onDownload = null) => provider.DownloadAsset(this, onDownload);
    public void Load(Action? onLoad = null) => provider.LoadAsset(this, onLoad);
    public void Unload(Action? onUnload = null) => provider.UnloadAsset(this, onUnload);
    public void Delete(Action? onDelete = null) => provider.DeleteAsset(this, onDelete);

    public void AddStateChangeListener(
        Action<AssetHandle> onStateChange, EventExecutionOrder order = EventExecutionOrder.Normal) =>
        controller.AddStateChangeListener(this, onStateChange, order);

    public void RemoveStateChangeListener(Action<AssetHandle> onStateChange) =>
        controller.RemoveStateChangeListener(onStateChange);

    public void AddDownloadQueuedListener(
        Action<AssetHandle, int> onDownloadQueued, EventExecutionOrder order = EventExecutionOrder.Normal) =>
        controller.AddDownloadQueuedListener(this, onDownloadQueued, order);

    public void RemoveDownloadQueuedListener(Action<AssetHandle, int> onDownloadQueued) =>
        controller.RemoveDownloadQueuedListener(onDownloadQueued);

    /// <summary>
    /// The state is stored before the notification, so listeners already see the new one. Setting
    /// the same state again notifies again; with notify false, callbacks waiting on a state change
    /// are not woken.
    /// </summary>
    public void SetState(AssetState state, bool notify = true)
    {
        this.state = state;
        if (notify)
            controller.NotifyAssetStateChange(this);
    }

    public bool IsType(Type type) => types.Contains(type);
    public bool IsType<T>() => IsType(typeof(T));

    public T? GetAsset<T>()
    {
        // An unload leaves the old object in asset, so the state and not a null check decides
        // whether it may be handed out.
        if (!isLoaded)
        {
            warning($"Cannot get the asset for {primaryKey} because it is not loaded.");
            return default;
        }

        // Once loaded, a null or wrongly typed asset throws instead of returning default.
        return asset is T typed
            ? typed
            : throw new InvalidCastException(
                $"Cannot cast the asset from {asset?.GetType().Name ?? "NULL"} to {typeof(T).Name}.");
    }

    public long GetRemainingDownloadBytes() => isDownloaded ? 0 : remainingDownloadBytes?.Invoke() ?? 0;
    public float GetPercentDownloaded() => isDownloaded ? 1 : Read(percentDownloadedGetter);
    public float GetPercentLoaded() => isLoaded ? 1 : Read(percentLoadedGetter);
    /// <summary>
    /// Loaded gives 0 and the unloaded states give 1. The rest read the getter, so Loading gives 0
    /// when none is set.
    /// </summary>
    public float GetPercentUnloaded() => isLoaded ? 0 : isUnloaded ? 1 : Read(percentUnloadedGetter);
    public float GetPercentDeleted() => isDownloaded ? 0 : isNotDownloaded ? 1 : Read(percentDeletedGetter);

    /// <summary>
    /// Measures only the current operation, so it can fall: Downloaded gives 1, then Loading starts
    /// again from its own progress, say 0.25.
    /// </summary>
    public float GetCurrentStatePercent() => state switch
    {
        Downloading => Read(percentDownloadedGetter),
        Downloaded or Loaded => 1,
        Loading => Read(percentLoadedGetter),
        Unloading => Read(percentUnloadedGetter),
        Deleting => Read(percentDeletedGetter),
        _ => 0,
    };

    /// <summary>
    /// A missing getter counts as 0. That happens in normal use: the provider raises Downloading
    /// before it installs the getter.
    /// </summary>
    private static float Read(Func<float>? getter) => getter?.Invoke() ?? 0;
}
