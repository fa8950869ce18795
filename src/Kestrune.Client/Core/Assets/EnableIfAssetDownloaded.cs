namespace Kestrune.Core.Assets;

/// <summary>Switches parts of a scene, once, by whether an asset is already on the device.</summary>
public sealed class EnableIfAssetDownloaded : GameBaseController
{
    public AssetIdentifier asset;
    public List<EngineObject?> objectsToEnable = [];
    public List<EngineObject?> objectsToDisable = [];

    public EnableIfAssetDownloaded() => lifecycle.onInitialize += HandleInitialize;

    private void HandleInitialize()
    {
        var downloaded = game.assets.IsAssetDownloaded(asset.GetKey());
        objectsToEnable.SwitchAll(downloaded);
        objectsToDisable.SwitchAll(!downloaded);
    }
}
