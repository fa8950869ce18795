using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Assets;

/// <summary>Offers the engine's catalog to the registry: a handle for each address, and one for each label.</summary>
public sealed partial class CatalogAssetProvider : GameComponent, IAssetProvider
{
    private const string ReservedKey = "Scene";

    private readonly AssetController _controller;
    private readonly Dictionary<string, AssetData> _data = [];
    private CatalogCache _cache = null!;

    public CatalogAssetProvider(Game game, AssetController controller) : base(game)
    {
        _controller = controller;
        lifecycle.onInitialize += HandleInitialize;

        // The world outlives the game: left subscribed, the game after a restart would keep this one and all it holds.
        lifecycle.onEnable += () => World.Current.Scenes.Unloaded += HandleSceneUnloaded;
        lifecycle.onDisable += () => World.Current.Scenes.Unloaded -= HandleSceneUnloaded;
        lifecycle.AddDependency<StaticDataHandler>();
        lifecycle.AddDependency<IMetaStateMachine>();
    }

    /// <summary>The base address of this build's remote content; empty with a local catalog.</summary>
    public static string ASSET_URL { get; internal set; } = "";

    private static AssetCatalog catalog => World.Current.Library.Catalog;
    private static AssetLoader loader => World.Current.Get<AssetLoader>();

    /// <summary>The handles are all invalid on return; their sizes, and so their first states, come later.</summary>
    public int GetAssetList(List<AssetHandle> list)
    {
        var before = list.Count;
        foreach (var entry in catalog.Entries)
        {
            if (entry.Address != ReservedKey && !string.IsNullOrWhiteSpace(entry.Address) && !IsLabel(entry.Address))
                AddHandle(entry.Address, list).types.Add(entry.Type);
        }

        foreach (var (name, members) in _cache.labels)
        {
            if (_data.ContainsKey(name))
            {
                softWarning(
                    $"Unable to add a label because another asset has the same name as the label. ({name})");
            }
            else if (catalog.WithLabel(name).Count == 0)
            {
                log.Low($"No locations found for the '{name}' label.");
            }
            else
            {
                AddHandle(name, list).dependencies.UnionWith(members.Select(member => member.Address));
            }
        }

        return list.Count - before;
    }

    public bool TryGetAssetData(IEnumerable<string> keys, [NotNullWhen(true)] out AssetData? data) =>
        (data = keys.Select(_data.GetValueOrDefault).FirstOrDefault(found => found is not null)) is not null;

    private void HandleInitialize()
    {
        _cache = World.Current.Library.Get<CatalogCache>(CatalogCache.CACHE_KEY);
        if (_cache.useRemoteCatalog)
            ChooseAssetUrl();
        else
            log.Low("Using local asset catalog.");

        _controller.AddProvider(this);
        game.metaStateMachine.SetTrigger(MetaStateTrigger.assetCatalogReady);
    }

    private void ChooseAssetUrl()
    {
        var root = game.staticData.addressableSettings.addressableBaseUrl?.Trim('/');
        if (!string.IsNullOrEmpty(root) && !string.IsNullOrEmpty(_cache.builtVersion))
            ASSET_URL = $"{root}/{_cache.builtVersion}";
        if (string.IsNullOrWhiteSpace(ASSET_URL))
            error("The ASSET_URL is invalid. The game cannot function without the asset catalog.");
    }

    private bool IsLabel(string key) => _cache.labels.Exists(label => label.name == key);

    private AssetHandle AddHandle(string key, List<AssetHandle> list)
    {
        var handle = new AssetHandle(key, _controller, this);
        _data.Add(key, new AssetData(handle));
        list.Add(handle);
        var query = loader.MeasureDownload(key);
        query.WhenDone(() => HandleDownloadSize(handle, query));
        return handle;
    }

    private static void HandleDownloadSize(AssetHandle handle, AssetOperation query)
    {
        if (query.Result is long size)
            handle.remainingDownloadBytes = () => size;
        else
            warning($"Failed to get the download size of asset {handle.primaryKey}.");

        // A group's download may have overtaken the answer.
        if (handle.isInvalid || handle.isNotDownloaded)
            handle.SetState(query.Result is 0L ? AssetState.Downloaded : AssetState.NotDownloaded);
    }

    private void HandleSceneUnloaded(Scene scene)
    {
        // The handle may by now be loading a fresh copy of the scene that went.
        if (_data.TryGetValue(scene.Name, out var data) && data.assetHandle.isLoadingOrBetter
            && data.handle?.SceneLoad?.Scene == scene)
        {
            UnloadAsset(data.assetHandle, null);
        }
    }

    public sealed class AssetData(AssetHandle assetHandle)
    {
        public AssetHandle assetHandle { get; } = assetHandle;

        /// <summary>The load that is running or has made the asset; none while it is unloaded.</summary>
        public AssetOperation? handle { get; internal set; }
    }
}
