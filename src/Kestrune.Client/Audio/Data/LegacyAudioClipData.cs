/*
 * Keeps one clip and fetches it through the game's assets on demand. LoadClip can be called ahead
 * of time, and GetClip calls it too, so a clip that was not preloaded is null at first and
 * available once its load has completed.
 */
namespace Kestrune.Audio;

/// <summary>A clip that loads itself, outside the audio service's libraries.</summary>
public sealed class LegacyAudioClipData
{
    public string clipName = "";
    public AudioPriority priority = AudioPriority.Low;
    public bool is3D;
    public bool overrideVolume;
    public float volume = 1;
    public AssetReference? clipReference;

    private AudioClip? _loadedClip;

    private string Address => clipReference?.Address ?? "NULL";

    public void SetLoadedClip(AudioClip clip) => _loadedClip = clip;

    public void LoadClip(Game game)
    {
        // Does nothing once a clip is held; until then, each call asks for the load again.
        if (_loadedClip is null && !game.TryLoadClip(clipReference, SetLoadedClip))
            warning($"AudioClip not found in assets. ({Address})");
    }

    public AudioClip? GetClip(Game game)
    {
        LoadClip(game);
        if (_loadedClip is null)
        {
            softWarning($"AudioClip called before being loaded! ({Address})... "
                + "Will fail gracefully without playing the audio but attempt to load in any case.");
        }

        // Still returns the clip on the first call if the load completed at once.
        return _loadedClip;
    }
}
