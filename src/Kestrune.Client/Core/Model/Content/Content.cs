namespace Kestrune.Core.Model;

/// <summary>
/// Loads scenes by name: from the asset registry when it knows the name, or else from the built-in ones.
/// </summary>
public sealed class Content(Game game) : GameComponent(game)
{
    private static SceneSet scenes => World.Current.Scenes;

    /// <param name="syncLoadIfPossible">Loads a built-in scene inside the call, and never additively.</param>
    /// <param name="activateOnLoad">Only a scene of the registry can be held back.</param>
    /// <returns>None when the scene was loaded inside the call.</returns>
    public ContentLoadStatus? LoadScene(
        string sceneName, bool syncLoadIfPossible, bool additive = false, bool activateOnLoad = true)
    {
        if (game.assets.TryGetAsset(sceneName, out var handle))
        {
            log.Low($"Loading scene {sceneName} from assets.");
            LoadAssetSceneAsync(sceneName, handle, additive, activateOnLoad);
            return new ContentAsyncHandleStatus(handle);
        }

        log.Low($"Loading scene {sceneName} from build settings.");
        if (!syncLoadIfPossible)
            return new ContentAsyncOperationStatus(scenes.BeginLoad(sceneName, ModeFor(additive)));
        scenes.Load(sceneName);
        return null;
    }

    /// <returns>None for a built-in scene with <paramref name="syncLoadIfPossible"/>, which loads unobserved.</returns>
    public AsyncSceneLoadingWrapper? LoadSceneAsync(
        string sceneName, bool syncLoadIfPossible, bool additive = false, bool activateOnLoad = true)
    {
        if (game.assets.TryGetAsset(sceneName, out var handle))
        {
            LoadAssetSceneAsync(sceneName, handle, additive, activateOnLoad);
            return new AsyncSceneLoadingWrapper(handle);
        }

        var load = scenes.BeginLoad(sceneName, ModeFor(additive));
        return syncLoadIfPossible ? null : new AsyncSceneLoadingWrapper(load);
    }

    public void LoadAssetSceneAsync(string sceneName, AssetHandle assetHandle, bool additive, bool activateOnLoad) =>
        assetHandle.LoadScene(
            ModeFor(additive), activateOnLoad,
            () => log.Low($"VeskLocal Scene({sceneName}) loaded successfully!"));

    private static SceneMode ModeFor(bool additive) => additive ? SceneMode.Additive : SceneMode.Single;
}
