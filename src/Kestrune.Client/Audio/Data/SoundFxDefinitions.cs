namespace Kestrune.Audio;

/// <summary>A named sound of the static data, with one clip for the focused player and one for the others.</summary>
public struct SoundFxDefinition
{
    public string audioName;
    public string focusPlayerClipName;
    public string otherPlayerClipName;
    public bool loop;
    public float maxDistance;
    public float delay;
}

public sealed class SoundFxDefinitions : CoreGameplayModel
{
    public SoundFxDefinition[] soundFxDefinitions = [];

    public Dictionary<string, SoundFxDefinition> soundFxDefinitionsLookup { get; } = [];

    /// <summary>Of two records with one key, the later holds.</summary>
    public void GenerateLookups()
    {
        foreach (var record in soundFxDefinitions)
            soundFxDefinitionsLookup[record.audioName] = record;
    }

    public SoundFxDefinition GetFromAudioName(string audioName)
    {
        check(soundFxDefinitionsLookup.TryGetValue(audioName, out var record), $"no key found for {audioName}");
        return record;
    }
}
