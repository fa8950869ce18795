/*
 * Passes scene options to the provider by storing a LoadSceneSettings on the handle. The provider
 * reads it when the load begins and writes the scene's release action back into the same object,
 * where ActivateScene finds it.
 */
namespace Kestrune.Core.Assets;

/// <summary>Loading an asset as a scene.</summary>
public static class CatalogAssetExtensions
{
    public static AssetHandle LoadScene(this AssetHandle handle, LoadSceneSettings settings, Action? onLoad = null)
    {
        // Must come before Load, which reads the settings as it starts. A scene already loading or
        // loaded does not start again, so new settings have no effect on that load.
        ReplaceSettings(handle, settings);
        handle.Load(onLoad);
        return handle;
    }

    public static AssetHandle LoadScene(
        this AssetHandle handle, SceneMode mode, bool activateOnLoad = true, Action? onLoad = null) =>
        handle.LoadScene(
            new LoadSceneSettings { additive = mode == SceneMode.Additive, activateOnLoad = activateOnLoad }, onLoad);

    /// <summary>Only stores the settings, for whoever loads the handle next.</summary>
    public static AssetHandle? LoadScene(this AssetController assets, string key, LoadSceneSettings settings)
    {
        if (assets.TryGetAsset(key, out var handle))
            ReplaceSettings(handle, settings);
        return handle;
    }

    /// <inheritdoc cref="LoadScene(AssetController, string, LoadSceneSettings)"/>
    public static AssetHandle? LoadScene(this AssetController assets, string key, SceneMode mode) =>
        assets.LoadScene(key, new LoadSceneSettings { additive = mode == SceneMode.Additive });

    public static AssetHandle ActivateScene(this AssetHandle handle)
    {
        // Only an explicit false means the scene was held back; with null or true it opens by
        // itself.
        if (handle.GetSetting<LoadSceneSettings>() is { activateOnLoad: false } settings)
            settings.activateScene.SafeInvoke(logException);
        return handle;
    }

    private static void ReplaceSettings(AssetHandle handle, LoadSceneSettings settings)
    {
        // Removed first, because AddSetting refuses a second setting of the same type.
        handle.RemoveSetting<LoadSceneSettings>();
        handle.AddSetting(settings);
    }
}
