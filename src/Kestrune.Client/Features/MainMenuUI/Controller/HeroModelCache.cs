/*
 * Puts a hero's model or skin on the menu stage. Show activates a plain model at once, but a skin
 * passes through download and load steps that may finish later, and ShowSkin then checks that it
 * is still the one wanted. Both ways end in Activate, which creates or reuses the display object
 * and hides the previous one.
 */
namespace Kestrune.FeatureMainUI.Controller;

/// <summary>
/// The menu models and skins that have been on the stage. Each is made once, and one at most is active.
/// </summary>
internal sealed class HeroModelCache(AssetController assets, SceneObject parent, ILog log)
{
    /// <summary>
    /// Plain models are stored under their model name and skins under their asset key, in the same
    /// dictionary.
    /// </summary>
    private readonly Dictionary<string, SceneObject> _displayObjects = [];
    private readonly List<AssetHandle> _skinAssetHandles = [];
    /// <summary>
    /// The skin asked for last, or null or empty for a plain model; late callbacks are compared
    /// with it.
    /// </summary>
    private string? _wantedSkinKey;

    public string modelName { get; private set; } = "";
    public SceneObject? shown { get; private set; }

    /// <param name="skinKey">The asset to show in place of the model, as soon as it has loaded.</param>
    public void Show(string model, string? skinKey, string hero)
    {
        (modelName, _wantedSkinKey) = (model, skinKey);
        if (string.IsNullOrEmpty(skinKey))
        {
            Activate(model, World.Current.Library.Get<Template>(model));
            return;
        }

        // The stage is emptied at once, so the previous hero does not stand there while the skin
        // loads.
        shown?.ActiveSelf = false;
        shown = null;
        // Load runs directly if the asset is already downloaded or if no download was started;
        // otherwise it runs as the download's callback.
        if (assets.IsAssetDownloaded(skinKey) || assets.DownloadAsset(skinKey, Load) is null)
            Load();

        void Load()
        {
            // A returned handle means that loading has begun and the callback will show the skin.
            // The handle is kept for ReleaseSkins to unload. With the asset already loaded, or no
            // handle returned, ShowSkin runs now.
            if (!assets.IsAssetLoaded(skinKey)
                && assets.LoadAsset(skinKey, () => ShowSkin(skinKey, hero)) is { } handle)
                _skinAssetHandles.Add(handle);
            else
                ShowSkin(skinKey, hero);
        }
    }

    public void ReleaseSkins()
    {
        // Clearing the key first makes any load still under way end in ShowSkin without effect.
        _wantedSkinKey = null;
        _skinAssetHandles.ForEach(handle => handle.Unload());
        _skinAssetHandles.Clear();
    }

    private void ShowSkin(string key, string hero)
    {
        // If skin A is requested and then skin B, A's late callback stops here and cannot replace
        // B.
        if (key != _wantedSkinKey)
            return;

        if (assets.TryGetAsset(key, out var handle) && handle.asset is Template template)
        {
            Activate(key, template);
            return;
        }

        // Falls back to the plain model of the same request; modelName still belongs to it, since
        // the key has just matched.
        Show(modelName, null, hero);
        log.High($"The skin asset with guid {key} was not found in the asset cache. Character: {hero}");
    }

    private void Activate(string key, Template template)
    {
        if (!_displayObjects.TryGetValue(key, out var display))
            _displayObjects[key] = display = template.Instantiate(parent);
        // Showing the same object again skips the deactivation, so it is not switched off and on.
        if (display != shown)
            shown?.ActiveSelf = false;
        (shown = display).ActiveSelf = true;
    }
}
