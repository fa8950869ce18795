/*
 * Groups the registry's asset events with the methods that raise them. Listeners subscribe to the
 * fields, as AssetDownloadList does with onProviderAdded.
 */
namespace Kestrune.Core.Assets;

public sealed class AssetEvents : Events
{
    public Event<IAssetProvider> onProviderAdded = new();
    public Event<IAssetProvider> onProviderRemoved = new();
    public Event<AssetHandle> onAssetStateChanged = new();

    /// <summary>Carries the handle and its priority.</summary>
    public Event<AssetHandle, int> onAssetDownloadQueued = new();

    public void InvokeProviderAdded(IAssetProvider provider) => onProviderAdded.Invoke(provider);
    public void InvokeProviderRemoved(IAssetProvider provider) => onProviderRemoved.Invoke(provider);
    /// <summary>
    /// Passes no old or new state: a listener reads the state the handle has when it runs.
    /// </summary>
    public void InvokeAssetChange(AssetHandle assetHandle) => onAssetStateChanged.Invoke(assetHandle);

    public void InvokeAssetDownloadQueued(AssetHandle assetHandle, int priority) =>
        onAssetDownloadQueued.Invoke(assetHandle, priority);
}
