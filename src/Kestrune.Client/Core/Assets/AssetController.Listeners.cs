/*
 * Lets a caller hear about one asset although the events report on all of them. Each Add method
 * wraps the callback in a filter on the primary key, files the wrapper under the callback and
 * subscribes it; the matching Remove method looks it up and unsubscribes it.
 */
namespace Kestrune.Core.Assets;

// Listeners for one asset. They are filed by callback, so a callback listens to one asset at a time.
public sealed partial class AssetController
{
    /// <summary>
    /// Wrapper and order are kept because unsubscribing takes the same two values that were
    /// subscribed.
    /// </summary>
    private readonly Dictionary<Action<AssetHandle>, (Action<AssetHandle> Wrapper, EventExecutionOrder Order)>
        _stateChangeListeners = [];

    private readonly Dictionary<Action<AssetHandle, int>, (Action<AssetHandle, int> Wrapper, EventExecutionOrder Order)>
        _downloadQueuedListeners = [];

    public void AddStateChangeListener(
        AssetHandle assetHandle, Action<AssetHandle> onStateChange,
        EventExecutionOrder order = EventExecutionOrder.Normal)
    {
        Action<AssetHandle> wrapper = changed =>
        {
            // The callback is given the handle it was registered with, not the one in the event.
            if (changed.primaryKey == assetHandle.primaryKey)
                onStateChange(assetHandle);
        };
        // Filed before subscribing: if the callback already listens to asset A, adding it for B
        // only warns, and A's subscription stays.
        if (_stateChangeListeners.TryAdd(onStateChange, (wrapper, order)))
            events.onAssetStateChanged.Subscribe(wrapper, order);
        else
            WarnAlreadySubscribed("state change", assetHandle);
    }

    public void RemoveStateChangeListener(Action<AssetHandle> onStateChange)
    {
        // Delegates are equal by method and target, so a method name passed again finds its entry,
        // but a newly written lambda does not. An unknown callback is ignored.
        if (_stateChangeListeners.Remove(onStateChange, out var listener))
            events.onAssetStateChanged.Unsubscribe(listener.Wrapper, listener.Order);
    }

    public void AddDownloadQueuedListener(
        AssetHandle assetHandle, Action<AssetHandle, int> onDownloadQueued,
        EventExecutionOrder order = EventExecutionOrder.Normal)
    {
        Action<AssetHandle, int> wrapper = (queued, priority) =>
        {
            if (queued.primaryKey == assetHandle.primaryKey)
                onDownloadQueued(queued, priority);
        };
        if (_downloadQueuedListeners.TryAdd(onDownloadQueued, (wrapper, order)))
            events.onAssetDownloadQueued.Subscribe(wrapper, order);
        else
            WarnAlreadySubscribed("download queued", assetHandle);
    }

    public void RemoveDownloadQueuedListener(Action<AssetHandle, int> onDownloadQueued)
    {
        if (_downloadQueuedListeners.Remove(onDownloadQueued, out var listener))
            events.onAssetDownloadQueued.Unsubscribe(listener.Wrapper, listener.Order);
    }

    private static void WarnAlreadySubscribed(string kind, AssetHandle handle) => warning(
        $"Unable to subscribe {kind} listener for {handle.primaryKey} because it was already subscribed.");
}
