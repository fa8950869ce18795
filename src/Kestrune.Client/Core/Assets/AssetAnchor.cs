namespace Kestrune.Core.Assets;

/// <summary>A spot in an arena at which a template of the catalog is placed once it has loaded.</summary>
public sealed class AssetAnchor : ArenaBaseController
{
    public string assetKey = "";

    private AssetHandle? _asset;
    private SceneObject? _spawn;

    public AssetAnchor()
    {
        lifecycle.onObserve += HandleObserve;
        lifecycle.onDestroy += Unload;
    }

    public bool spawnComplete { get; private set; }

    public void LoadAndInstantiate()
    {
        if (!game.assets.TryGetAsset(assetKey, out var handle) || !handle.isDownloaded)
        {
            warning($"Asset was not downloaded before loading the scene. ({assetKey})");
            return;
        }

        if (_spawn.IsLive())
            return;
        _asset = handle;
        if (handle.isLoaded)
            HandleAssetLoaded(handle);
        else if (!handle.isLoading)
            handle.Load();
    }

    /// <summary>Unloads the handle for every anchor that shares it: anchors go together, with their scene.</summary>
    public void Unload() => _asset?.Unload();

    private void HandleObserve() => lifecycle.Observe(game.assets.events.onAssetStateChanged, HandleAssetChanged);

    private void HandleAssetChanged(AssetHandle handle)
    {
        if (handle.isLoaded && handle.primaryKey == _asset?.primaryKey)
            HandleAssetLoaded(handle);
    }

    private void HandleAssetLoaded(AssetHandle handle)
    {
        if (_spawn.IsLive())
            return;
        _spawn = handle.GetAsset<Template>()!.Draft().At(Vector3.Zero).Scaled(1);
        _spawn.SetParent(SceneObject);
        spawnComplete = true;
    }
}
