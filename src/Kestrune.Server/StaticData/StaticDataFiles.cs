using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kestrune.Orvel.StaticData;

namespace Kestrune.Server.StaticData;

/// <summary>The static data's manifest and files, as they are served.</summary>
/// <param name="find">The content of the file with that name, or null.</param>
public sealed class StaticDataFiles(Func<string, byte[]?> find)
{
    public static readonly StaticDataFiles BuiltIn = new(ReadResource);

    /// <summary>The version of the game that this server was built with.</summary>
    internal static string GameVersion => typeof(StaticDataFiles).Assembly.GetName().Version!.ToString(3);

    public byte[]? Find(string name) => find(name);

    /// <summary>Reads the file that the manifest names for this version of the game.</summary>
    /// <exception cref="ServerException">A file is missing or cannot be read.</exception>
    public StaticDataRevision ReadRevision() => Read(DataFileName(), StaticDataJsonContext.Default.StaticDataRevision);

    /// <summary>The name of the file that the manifest names for this version of the game.</summary>
    /// <exception cref="ServerException">The manifest is missing or cannot be read.</exception>
    internal string DataFileName()
    {
        var manifest = Read(StaticDataUtils.MANIFEST_FILE_NAME, StaticDataJsonContext.Default.StaticDataManifest);
        var entry = manifest.GetEntryForGameVersion(GameVersion)
            ?? throw new ServerException($"The static data manifest has no entry for version {GameVersion}.");
        return StaticDataUtils.GetFileNameForVersion(entry.DataVersion, true);
    }

    private T Read<T>(string name, JsonTypeInfo<T> typeInfo)
    {
        var content = find(name) ?? throw new ServerException($"The static data file {name} is missing.");
        try
        {
            return JsonSerializer.Deserialize(content, typeInfo) ?? throw new JsonException("It is null.");
        }
        catch (Exception failure) when (failure is JsonException or FormatException or ArgumentException)
        {
            var place = failure is JsonException { LineNumber: { } line } ? $" at line {line + 1}" : "";
            throw new ServerException($"The static data file {name} cannot be read{place}: {failure.Message}", failure);
        }
    }

    private static byte[]? ReadResource(string name)
    {
        using var resource = typeof(StaticDataFiles).Assembly.GetManifestResourceStream(name);
        if (resource is null)
            return null;

        var content = new byte[resource.Length];
        resource.ReadExactly(content);
        return content;
    }
}
