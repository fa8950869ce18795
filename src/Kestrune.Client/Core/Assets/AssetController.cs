/*
 * Keeps the handles that providers list and finds them by key. AddProvider takes a provider's list
 * and Register files each handle under its keys; from then on the query methods read a handle's
 * state through Find, and the request methods go through FindOrWarn and call the handle itself.
 * Handles report back through NotifyAssetStateChange, which raises the shared events. The download
 * queue and the single-asset listeners build on the same lookup and events.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Assets;

/// <summary>
/// The registry of every asset that can be fetched at run time. Requests go on to the asset's provider.
/// </summary>
public sealed partial class AssetController(Game game) : GameComponent(game)
{
    private readonly List<IAssetProvider> _providers = [];
    /// <summary>
    /// Keyed by the provider's concrete type, so there is at most one of each.
    /// </summary>
    private readonly Dictionary<Type, IAssetProvider> _providerLookup = [];
    private readonly List<AssetHandle> _assets = [];
    /// <summary>
    /// Several keys may lead to the same handle, so this can hold more entries than _assets.
    /// </summary>
    private readonly Dictionary<string, AssetHandle> _assetLookup = [];

    public AssetEvents events { get; } = new();
    public IReadOnlyList<IAssetProvider> providers => _providers;
    public IReadOnlyList<AssetHandle> allAssets => _assets;

    public void AddProvider(IAssetProvider provider)
    {
        if (!_providerLookup.TryAdd(provider.GetType(), provider))
        {
            softWarning(
                $"A provider of type {provider.GetType().Name} was already added to the AssetController.");
            return;
        }

        _providers.Add(provider);
        List<AssetHandle> listed = [];
        provider.GetAssetList(listed);
        listed.ForEach(Register);
        // Raised after registration, so listeners can already find the new assets.
        events.InvokeProviderAdded(provider);
    }

    public void RemoveProvider(IAssetProvider provider)
    {
        _providers.Remove(provider);
        _providerLookup.Remove(provider.GetType());
        foreach (var handle in _assets.Where(handle => handle.provider == provider))
            _assetLookup.Remove(handle.primaryKey);
        // Must follow the loop above, which finds the provider's handles through _assets.
        _assets.RemoveAll(handle => handle.provider == provider);
        events.InvokeProviderRemoved(provider);
    }

    /// <summary>
    /// Looks for exactly T: asking for an interface or base class of an added provider finds
    /// nothing.
    /// </summary>
    public bool TryGetProvider<T>([NotNullWhen(true)] out T? provider) where T : class, IAssetProvider =>
        (provider = _providerLookup.GetValueOrDefault(typeof(T)) as T) is not null;

    /// <summary>
    /// Gives no warning for an unknown key, unlike the request methods below.
    /// </summary>
    public bool TryGetAsset(string? key, [NotNullWhen(true)] out AssetHandle? assetHandle) =>
        (assetHandle = Find(key)) is not null;

    /// <summary>
    /// These queries are false for an unknown key, so a false IsAssetUnloaded does not mean that
    /// the asset is loaded.
    /// </summary>
    public bool IsAssetDownloading(string? key) => Find(key) is { isDownloading: true };
    public bool IsAssetDownloaded(string? key) => Find(key) is { isDownloaded: true };
    public bool IsAssetLoading(string? key) => Find(key) is { isLoading: true };
    public bool IsAssetLoaded(string? key) => Find(key) is { isLoaded: true };
    public bool IsAssetUnloading(string? key) => Find(key) is { isUnloading: true };
    public bool IsAssetUnloaded(string? key) => Find(key) is { isUnloaded: true };

    /// <summary>
    /// For an unknown key this returns null and onDownload is not called, so a caller that waits
    /// for the callback must check the result. Load, unload and delete work the same way.
    /// </summary>
    public AssetHandle? DownloadAsset(string? key, Action? onDownload = null)
    {
        var handle = FindOrWarn(key);
        handle?.Download(onDownload);
        return handle;
    }

    public AssetHandle? LoadAsset(string? key, Action? onLoad = null)
    {
        var handle = FindOrWarn(key);
        handle?.Load(onLoad);
        return handle;
    }

    public void UnloadAsset(string? key, Action? onUnload = null) => FindOrWarn(key)?.Unload(onUnload);

    public AssetHandle? DeleteAsset(string? key, Action? onDelete = null)
    {
        var handle = FindOrWarn(key);
        handle?.Delete(onDelete);
        return handle;
    }

    /// <summary>
    /// Only a registered handle is heard. One refused for its primary key would otherwise pass, to listeners who tell
    /// assets apart by that key, for the asset that holds it.
    /// </summary>
    public void NotifyAssetStateChange(AssetHandle assetHandle)
    {
        if (_assetLookup.GetValueOrDefault(assetHandle.primaryKey) == assetHandle)
            events.InvokeAssetChange(assetHandle);
    }

    private void Register(AssetHandle handle)
    {
        // Tested against all keys filed so far, so a primary key that another asset uses as a
        // secondary one is refused too. The refused handle is not in allAssets either.
        if (_assetLookup.ContainsKey(handle.primaryKey))
        {
            var keys = string.Join(", ", handle.keys);
            softWarning($"A provider had an asset with the same primary key. It was not added. ({keys})");
            return;
        }

        _assets.Add(handle);
        // The lookup is filled only here, so keys has to include the primary key for the handle to
        // be found by it.
        foreach (var key in handle.keys)
        {
            // The first holder keeps a shared key: if A has a and x, and B has b and x, then x
            // leads to A and B is still found by b.
            if (!_assetLookup.TryAdd(key, handle))
                softWarning($"A provider had an asset with the same key. It was not added. ({key})");
        }
    }

    private AssetHandle? Find(string? key) => string.IsNullOrEmpty(key) ? null : _assetLookup.GetValueOrDefault(key);

    private AssetHandle? FindOrWarn(string? key)
    {
        var handle = Find(key);
        // A null or empty key counts as no request and passes without a warning.
        if (handle is null && !string.IsNullOrEmpty(key))
            warning($"Unable to find asset with key '{key}'.");
        return handle;
    }
}
