namespace Kestrune.Content.Data;

/// <summary>
/// The built-in static data and its manifest: each file is a text resource, named without its extension.
/// </summary>
internal static class DataContent
{
    public static void Register(ContentLibrary library)
    {
        var files = typeof(DataContent).Assembly.GetManifestResourceNames();
        foreach (var file in files.Where(name => name.EndsWith(".json")))
            library.Add(Path.GetFileNameWithoutExtension(file), () => Read(file));
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(DataContent).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
