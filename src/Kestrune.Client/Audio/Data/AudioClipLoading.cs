/*
 * Looks up an asset reference and hands its clip to a callback when the load completes.
 */
namespace Kestrune.Audio;

internal static class AudioClipLoading
{
    /// <returns>Whether the game's assets know the reference.</returns>
    public static bool TryLoadClip(this Game game, AssetReference? reference, Action<AudioClip> onLoaded)
    {
        if (!game.assets.TryGetAsset(reference, out var handle))
            return false;
        handle.Load(() =>
        {
            if (handle.GetAsset<AudioClip>() is { } clip)
                onLoaded(clip);
        });
        // True means only that a load was requested: onLoaded is skipped if the asset gives no
        // AudioClip.
        return true;
    }
}
