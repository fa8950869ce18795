/*
 * Lets callers hand the registry an AssetReference where it expects a key. The members read the
 * reference's Address and forward it to the AssetController method of the same name, keeping no
 * state of their own. A null reference is forwarded as a null key, so the outcome is left to that
 * method.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Assets;

/// <summary>The registry's operations for an authored reference in place of a key.</summary>
public static class CatalogAssetProviderExtensions
{
    extension(AssetController assets)
    {
        // The argument passed on is an address, not a reference, so the call reaches the
        // registry's key-based method instead of this one again.
        public AssetHandle? LoadAsset(AssetReference? reference) => assets.LoadAsset(reference?.Address);
        public void UnloadAsset(AssetReference? reference) => assets.UnloadAsset(reference?.Address);

        public bool TryGetAsset(AssetReference? reference, [NotNullWhen(true)] out AssetHandle? assetHandle) =>
            assets.TryGetAsset(reference?.Address, out assetHandle);

        public bool IsAssetDownloading(AssetReference? reference) => assets.IsAssetDownloading(reference?.Address);
        public bool IsAssetDownloaded(AssetReference? reference) => assets.IsAssetDownloaded(reference?.Address);
        public bool IsAssetLoading(AssetReference? reference) => assets.IsAssetLoading(reference?.Address);
        public bool IsAssetLoaded(AssetReference? reference) => assets.IsAssetLoaded(reference?.Address);
        public bool IsAssetUnloading(AssetReference? reference) => assets.IsAssetUnloading(reference?.Address);
        public bool IsAssetUnloaded(AssetReference? reference) => assets.IsAssetUnloaded(reference?.Address);
    }
}
