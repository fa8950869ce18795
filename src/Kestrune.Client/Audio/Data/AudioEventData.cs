namespace Kestrune.Audio;

/// <summary>Chooses the mixer group.</summary>
public enum AudioPriority
{
    None,
    Low,
    Normal,
    High,
}

[Flags]
public enum AudioEventCategory
{
    Uncategorized = 0,
    UI = 1,
    Characters = 2,
    Abilities = 4,
    Consumables = 8,
    Music = 16,
}

/// <summary>One sound, or a set of variants. Its name is its identity: two of the same name are one event.</summary>
public class AudioEventData(string name)
{
    public AudioEventCategory category;
    public AudioPriority priority = AudioPriority.Low;

    /// <summary>Descriptive only: the caller chooses between 2D and 3D.</summary>
    public bool is3D;

    public bool overrideVolume;
    public float volume = 1;
    public AssetReference? clipReference;
    public AssetReference[] alternativeClipReferences = [];

    public string audioEventName => name;

    public float volumeMultiplayer
    {
        get => volume;
        set => (overrideVolume, volume) = (value != 1, Math.Clamp(value, 0.01f, 1));
    }

    public override string ToString() => name;
}
