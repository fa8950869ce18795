/*
 * Provides a silent three-second clip for the address of every clip in SoundLibrary.All,
 * alternatives included. Handles are listed as downloaded, and loading completes within the call,
 * so users of these sounds need not wait for frames to pass.
 */
using Kestrune.Content;

namespace Kestrune.Client.Tests;

/// <summary>Every sound of the game as a silent clip, on hand at once.</summary>
internal sealed class SilentSounds(AssetController assets) : IAssetProvider
{
    public int GetAssetList(List<AssetHandle> list)
    {
        // The list may already hold other handles, so the count returned covers just those added
        // here.
        var before = list.Count;
        foreach (var sound in SoundLibrary.All)
        {
            foreach (var clip in sound.alternativeClipReferences.Prepend(sound.clipReference!))
            {
                list.Add(new AssetHandle(clip.Address, assets, this) { asset = new AudioClip(clip.Address, 3, () => []) });
                list[^1].SetState(AssetState.Downloaded, notify: false);
            }
        }

        return list.Count - before;
    }

    public bool LoadAsset(AssetHandle assetHandle, Action? onLoad)
    {
        // The state is set before the callback runs, so the callback finds a loaded asset.
        assetHandle.SetState(AssetState.Loaded);
        onLoad?.Invoke();
        return true;
    }

    public bool DownloadAsset(AssetHandle assetHandle, Action? onDownload) => false;
    public bool UnloadAsset(AssetHandle assetHandle, Action? onUnload) => false;
    public bool DeleteAsset(AssetHandle assetHandle, Action? onDelete) => false;
}
