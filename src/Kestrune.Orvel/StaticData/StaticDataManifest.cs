using System.Text.Json.Serialization;

namespace Kestrune.Orvel.StaticData;

/// <summary>Says which version of the static data each version of the game reads.</summary>
[method: JsonConstructor]
public sealed class StaticDataManifest(bool useLocalData, List<StaticDataManifest.ManifestEntry>? versionMap = null)
{
    /// <summary>Use the files built into the application instead of downloading them.</summary>
    public bool UseLocalData = useLocalData;

    public List<ManifestEntry> VersionMap = versionMap ?? [];

    public StaticDataManifest()
        : this(false)
    {
    }

    /// <summary>The first entry for the version's major and minor numbers, if there is one.</summary>
    public ManifestEntry? GetEntryForGameVersion(string gameVersion)
    {
        var key = Version.Parse(gameVersion).ToString(2);

        // The client's lenient reader stores an explicit null.
        foreach (var entry in VersionMap ?? [])
        {
            if (entry.GameVersion == key)
                return entry;
        }

        return null;
    }

    [method: JsonConstructor]
    public record struct ManifestEntry(string GameVersion, string DataVersion)
    {
        public string GameVersion = GameVersion;
        public string DataVersion = DataVersion;
    }
}
