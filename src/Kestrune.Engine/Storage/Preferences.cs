using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune.Engine.Storage;

/// <summary>Small values by key. Changes reach the disk at the end of the frame that made them.</summary>
public sealed partial class Preferences
{
    public const string FileName = "preferences.json";

    private readonly DataFolder _folder;
    private readonly SortedDictionary<string, string> _values;
    private bool _changed;

    // A file that cannot be written fails every save alike: the player hears of it once, not at each change.
    private bool _failing;
    private bool _untold;

    public Preferences(DataFolder folder)
    {
        _folder = folder;
        _values = Read(folder);
    }

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;
    public int GetInt(string key, int fallback = 0) => Parse(key, fallback);
    public float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));
    public void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, string value)
    {
        _changed |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    public void Remove(string key) => _changed |= _values.Remove(key);

    public void Clear()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>
    /// Writes pending changes now. After a failure they stay in memory and go with the next change, or with the last
    /// save, which tries them once more.
    /// </summary>
    /// <param name="last">The world is closing: no later change will take them.</param>
    public void Save(bool last = false)
    {
        if (!_changed && !(last && _failing))
            return;
        var changed = _changed;
        _changed = false;
        try
        {
            _folder.WriteText(FileName, JsonSerializer.Serialize(_values, Json.Default.SortedDictionaryStringString));
            (_failing, _untold) = (false, false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Changes made after the failure was told go unsaved without a word, until the last save tells of them.
            _untold |= _failing && changed;
            if (!_failing)
                EngineLog.Error($"The preferences could not be saved: {exception.Message}");
            else if (last && _untold)
                EngineLog.Error(
                    $"The preferences still could not be saved, and the later changes are lost: {exception.Message}");
            _failing = true;
        }
    }

    private static SortedDictionary<string, string> Read(DataFolder folder)
    {
        try
        {
            var stored = JsonSerializer.Deserialize(
                folder.ReadText(FileName) ?? "{}", Json.Default.SortedDictionaryStringString);
            return new(stored ?? throw new JsonException(), StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            EngineLog.Warning($"The preferences were damaged and have been set aside as {folder.SetAside(FileName)}.");
            return new(StringComparer.Ordinal);
        }
    }

    private T Parse<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(_values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(SortedDictionary<string, string>))]
    private sealed partial class Json : JsonSerializerContext;
}
