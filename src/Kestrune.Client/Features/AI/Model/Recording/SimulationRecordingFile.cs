using System.Globalization;
using Newtonsoft.Json;

namespace Kestrune.FeatureAI.Model;

/// <summary>A bot recording as a JSON file in the data folder. A file that is no whole recording is refused.</summary>
public static class SimulationRecordingFile
{
    public const string FILE_NAME_FORMAT = "BotData_{0}.json";
    public const string FILE_PATTERN = "BotData_*.json";

    private static readonly JsonSerializerSettings Writing = new() { Formatting = Formatting.Indented };

    // The file also holds values that records derive, such as a known character's ability ids; read into the
    // lists that back them, they would be counted twice. A list written as null is read as none at all, and a list
    // that may be left out keeps its null, which says "as in the frame before".
    private static readonly JsonSerializerSettings Reading = new()
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Ignore,
    };

    public static string FileNameAt(DateTime localTime) =>
        string.Format(CultureInfo.InvariantCulture, FILE_NAME_FORMAT, localTime.ToString("MMdd-HHmmss", CultureInfo.InvariantCulture));

    /// <summary>
    /// Numbers the frames from 1 and writes them, each bot's abilities and the pick-ups only where they change. The
    /// recording itself keeps its full lists, so that it can be written again.
    /// </summary>
    /// <returns>The file's full path.</returns>
    public static string Write(SimulationRecording recording, DateTime localTime)
    {
        for (var index = 0; index < recording.frames.Count; index++)
            recording.frames[index].frameNumber = index + 1;
        var copy = JsonConvert.DeserializeObject<SimulationRecording>(JsonConvert.SerializeObject(recording), Reading)!;
        BotUtils.EncodeRecording(copy);
        var name = FileNameAt(localTime);
        World.Current.Data.WriteText(name, JsonConvert.SerializeObject(copy, Writing));
        return World.Current.Data.PathOf(name);
    }

    /// <summary>The newest recording in the data folder, or none.</summary>
    public static string? FindNewest() => Directory.Exists(World.Current.Data.Root)
        ? Directory.GetFiles(World.Current.Data.Root, FILE_PATTERN).Max(StringComparer.Ordinal)
        : null;

    /// <summary>Reads a recording and gives back every list that was written only where it changed.</summary>
    /// <param name="knownScenes">The arena scenes a replay may load.</param>
    /// <exception cref="InvalidDataException">The text is empty, cut short, or not a recording of a known arena.</exception>
    public static SimulationRecording Read(string json, IReadOnlyCollection<string> knownScenes)
    {
        if (string.IsNullOrWhiteSpace(json))
            throw new InvalidDataException("The bot recording is empty.");

        SimulationRecording? recording;
        try
        {
            recording = JsonConvert.DeserializeObject<SimulationRecording>(json, Reading);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"The bot recording is cut short or damaged: {exception.Message}");
        }

        if (recording?.arenaSceneFileName is not { } scene || !knownScenes.Contains(scene))
            throw new InvalidDataException("The file is not a bot recording of a known arena.");
        if (recording.frames is not { Count: > 0 } || recording.frames.Exists(frame => frame?.botFrames is null))
            throw new InvalidDataException("The bot recording holds no frames.");

        BotUtils.DecodeRecording(recording);
        return recording;
    }
}
