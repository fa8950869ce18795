using System.Text.Json.Nodes;

namespace Kestrune.Engine.Storage;

/// <summary>Named events, one JSON object a line, in a file of the data folder. Nothing leaves the machine.</summary>
public sealed class Journal(DataFolder folder, string name)
{
    // A journal that has grown to this size becomes the previous one, so the two never take more than twice it.
    private const long MaxBytes = 1 << 20;

    /// <summary>Whom the following events are about.</summary>
    public string? Subject { get; set; }

    public void Write(string eventName, IEnumerable<(string Name, string? Value)> parameters)
    {
        var line = new JsonObject
        {
            ["time"] = Clock.UtcNow,
            ["subject"] = Subject,
            ["event"] = eventName,
            ["parameters"] = new JsonObject(parameters.Select(p => KeyValuePair.Create(p.Name, (JsonNode?)p.Value))),
        };
        try
        {
            var file = new FileInfo(folder.PathOf(name));
            file.Directory!.Create();
            if (file is { Exists: true, Length: > MaxBytes })
                File.Move(file.FullName, $"{file.FullName}.previous", overwrite: true);
            File.AppendAllLines(file.FullName, [line.ToJsonString()]);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"\"{eventName}\" could not be written to {name}: {exception.Message}");
        }
    }
}
