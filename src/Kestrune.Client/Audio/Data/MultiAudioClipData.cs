/*
 * Loads all variants together and picks one at random from those that have arrived.
 */
namespace Kestrune.Audio;

/// <summary>An event with variants, of which every loaded one is equally likely on each play.</summary>
public sealed class MultiAudioClipData(AudioEventData data) : AudioEvent(data)
{
    private readonly AssetReference?[] clipReferences = [data.clipReference, .. data.alternativeClipReferences];
    private List<AudioClip>? _loadedClip;

    public override void LoadAsset()
    {
        loadState = AudioLoadState.LOADING;
        // The callback adds to the list of its own load, so a late clip from an earlier call
        // cannot be doubled in the new list.
        var loaded = _loadedClip = [];
        foreach (var reference in clipReferences)
            Load(reference, Arrive);

        void Arrive(AudioClip clip)
        {
            loaded.Add(clip);
            // With three references, two arrivals give PARTIALLY_LOADED and the third FULLLOADED.
            loadState = loaded.Count == clipReferences.Length
                ? AudioLoadState.FULLLOADED
                : AudioLoadState.PARTIALLY_LOADED;
        }
    }

    public override AudioClip? GetClip()
    {
        // A list, even an empty one, means the load was already requested, so it is not started
        // again.
        if (_loadedClip is not null)
            return _loadedClip.Count > 0 ? _loadedClip[QVRandom.NextInt(0, _loadedClip.Count)] : null;
        LoadAsset();
        softWarning($"[Audio] MultiAudioClipData ({debugName}) called before being loaded! "
            + "Will fail gracefully without playing the audio but attempt to load for next time.");
        return null;
    }
}
