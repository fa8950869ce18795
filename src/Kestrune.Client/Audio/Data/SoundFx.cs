namespace Kestrune.Audio;

/// <summary>A sound of the static data, paired with the source that plays it.</summary>
public sealed class SoundFx
{
    public SoundFxDefinition definition;
    public SoundFxClipDefinition clipDefinition;
    public float lastTimePlayed;
    public AudioSource? audioSource;
}
