namespace Kestrune.Core.Model;

/// <summary>One scene load of either kind, as the match flow polls it and holds it back.</summary>
public sealed class AsyncSceneLoadingWrapper
{
    private readonly AssetHandle? _assetHandle;
    private readonly SceneLoad? _sceneManagerHandle;

    public AsyncSceneLoadingWrapper(AssetHandle assetHandle) => _assetHandle = assetHandle;
    public AsyncSceneLoadingWrapper(SceneLoad load) => _sceneManagerHandle = load;

    public float Progress => _sceneManagerHandle?.Progress ?? _assetHandle!.GetPercentLoaded();

    /// <summary>
    /// Keeps the scene from opening. For a scene of the registry that is settled when its load begins.
    /// </summary>
    public void SetWaitForLoad()
    {
        if (_assetHandle is null)
        {
            _sceneManagerHandle!.Hold();
        }
        else if (_assetHandle.isLoadingOrBetter)
        {
            warning("Unable to set the scene to wait for load because the scene is already loaded. "
                + "Make sure to call this before loading the scene.");
        }
        else
        {
            _assetHandle.AddAndModifySetting((ref LoadSceneSettings settings) => settings.activateOnLoad = false);
        }
    }

    public void ReleaseWaitForLoad()
    {
        _sceneManagerHandle?.Release();
        if (_assetHandle?.ActivateScene().GetSetting<LoadSceneSettings>() is { } settings)
            settings.activateOnLoad = true;
    }
}
