/*
 * Queues a configured list of assets with the registry by two routes: an observer that fires when
 * a provider is added, and a check on enable that catches a provider added earlier. Both end in
 * DownloadAssets, where a flag lets only the first call through, so it does not matter which route
 * fires first.
 */
namespace Kestrune.Core.Assets;

/// <summary>Queues its assets for download, once, as soon as the registry has a provider.</summary>
public sealed class AssetDownloadList : GameBaseController
{
    public List<AssetAndPriority> assets = [];

    private bool _downloaded;

    public AssetDownloadList()
    {
        lifecycle.AddDependency<AssetController>();
        lifecycle.onAwake += HandleAwake;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
    }

    public void DownloadAssets()
    {
        if (_downloaded)
            return;
        // Set before the loop, so a call made while the assets are being queued returns at once.
        _downloaded = true;
        foreach (var (assetId, priority) in assets)
            game.assets.AddToDownloadList(assetId.GetKey(), priority);
    }

    private void HandleAwake() => SceneObject.KeepAcrossScenes();
    private void HandleObserve() => lifecycle.Observe(game.assets.events.onProviderAdded, HandleProviderAdded);
    private void HandleProviderAdded(IAssetProvider provider) => DownloadAssets();

    private void HandleEnable()
    {
        if (game.assets.providers.Count > 0)
            DownloadAssets();
    }

    /// <param name="priority">Larger goes first.</param>
    public readonly record struct AssetAndPriority(AssetIdentifier assetId, int priority);
}
