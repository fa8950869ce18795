/*
 * Takes the view of type T out of the loaded asset, and lets go of both on disposal.
 */
namespace Kestrune.UI;

public abstract class ViewHandle<T>(AssetHandle assetHandle) : ViewHandle(assetHandle) where T : ViewBase
{
    public override Type type => typeof(T);
    public new T? loadedAsset => (T?)base.loadedAsset;

    public override void Dispose()
    {
        assetHandle.Unload();
        // A scene is left to Unload; otherwise the view's own object is destroyed here.
        if (!assetHandle.IsType<SceneLoad>() && loadedAsset.IsLive())
            loadedAsset.SceneObject.Destroy();
        base.loadedAsset = null;
    }

    /// <summary>
    /// Runs inside the base constructor if the asset is already loaded.
    /// </summary>
    protected override void OnAssetStateChange()
    {
        base.loadedAsset = assetHandle.asset switch
        {
            Scene scene => scene.Roots.Select(root => root.Get<T>()).FirstOrDefault(view => view is not null),
            Template template => template.Instantiate().Get<T>(),
            var other => (T?)other,
        };
        if (loadedAsset is null)
            warning($"The asset '{assetHandle.primaryKey}' holds no {typeof(T).Name}.");
    }
}
