namespace Kestrune.Core.Assets;

/// <summary>
/// A source of assets. It alone moves its handles between states. Each request answers whether it was accepted, and
/// runs its callback once the handle has reached the state asked for; after a failure the callback never runs.
/// </summary>
public interface IAssetProvider
{
    /// <returns>How many handles it appended.</returns>
    int GetAssetList(List<AssetHandle> list);

    bool DownloadAsset(AssetHandle assetHandle, Action? onDownload);
    bool LoadAsset(AssetHandle assetHandle, Action? onLoad);
    bool UnloadAsset(AssetHandle assetHandle, Action? onUnload);
    bool DeleteAsset(AssetHandle assetHandle, Action? onDelete);
}
