/*
 * Keeps a single clip, which LoadAsset fetches and GetClip returns, starting the load itself if
 * none is held.
 */
namespace Kestrune.Audio;

public sealed class SingleClipAudioEvent(AudioEventData data) : AudioEvent(data)
{
    private readonly AssetReference? _clipReference = data.clipReference;
    private AudioClip? _loadedClip;

    public override void LoadAsset()
    {
        if (_loadedClip is not null)
            return;
        loadState = AudioLoadState.LOADING;
        // Clip and state are set together, so FULLLOADED implies a clip.
        Load(_clipReference, clip => (_loadedClip, loadState) = (clip, AudioLoadState.FULLLOADED));
    }

    public override AudioClip? GetClip()
    {
        if (_loadedClip is not null)
            return _loadedClip;
        LoadAsset();
        softWarning($"[Audio] AudioClip called before being loaded! ({_clipReference?.Address ?? "NULL"}:{debugName})"
            + "... Will fail gracefully without playing the audio but attempt to load in any case.");
        // Null even if the load completed within this call; the next call returns the clip.
        return null;
    }
}
