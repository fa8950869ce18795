namespace Kestrune.Audio;

/// <summary>How a clip of the static data is played.</summary>
public struct SoundFxClipDefinition
{
    public string clipName;
    public float volume;
    public float pitch;
}

public sealed class SoundFxClipDefinitions : CoreGameplayModel
{
    public SoundFxClipDefinition[] soundFxClipDefinitions = [];

    public Dictionary<string, SoundFxClipDefinition> soundFxClipDefinitionsLookup { get; } = [];

    /// <summary>Of two records with one key, the later holds.</summary>
    public void GenerateLookups()
    {
        foreach (var record in soundFxClipDefinitions)
            soundFxClipDefinitionsLookup[record.clipName] = record;
    }

    public SoundFxClipDefinition GetFromClipName(string clipName)
    {
        check(soundFxClipDefinitionsLookup.TryGetValue(clipName, out var record), $"no key found for {clipName}");
        return record;
    }
}
