using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune.FeatureBackend.Model;

/// <summary>
/// The menu lessons and tutorial matches an account has played whose record the backend has neither taken nor refused
/// for good. They are kept in the data folder, one file for each account, from the moment the record is sent: a player
/// who quits before it arrives must not be given the lesson, or the match, again.
/// </summary>
internal sealed partial class OwedTutorialRecords(DataFolder folder)
{
    /// <summary>
    /// The names of all the lessons and matches take a few hundred bytes. A larger file is none of ours, and read whole
    /// it could stop the sign-in.
    /// </summary>
    public const int MaxBytes = 1 << 16;

    private readonly HashSet<TutorialRecord> _records = [];

    // None until an account has signed in; what is owed meanwhile is kept in memory only.
    private string? _account;

    public IReadOnlyCollection<TutorialRecord> Records => _records;

    /// <summary>
    /// The file of an account. The id comes from the backend, so it is hashed rather than trusted as a name: any id gives
    /// one plain name, and ids that differ only in case do not meet on a folder that ignores case.
    /// </summary>
    public static string FileNameOf(string account) =>
        $"owed-lessons-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(account)))[..32]}.json";

    /// <summary>Takes up what the account left owed. Another account's records stay in their own file, untouched.</summary>
    public void SignIn(string account)
    {
        _account = account;
        _records.Clear();
        _records.UnionWith(Read(account));
    }

    /// <summary>What the last account still owes is in its file already.</summary>
    public void SignOut()
    {
        _account = null;
        _records.Clear();
    }

    public void Add(TutorialRecord record)
    {
        if (_records.Add(record))
            Save();
    }

    public void Remove(TutorialRecord record)
    {
        if (_records.Remove(record))
            Save();
    }

    private TutorialRecord[] Read(string account)
    {
        var name = FileNameOf(account);
        string problem;
        try
        {
            var file = new FileInfo(folder.PathOf(name));
            if (!file.Exists)
                return [];
            var stored = file.Length <= MaxBytes
                ? JsonSerializer.Deserialize(File.ReadAllText(file.FullName), Json.Default.Stored)
                : null;
            // A file that lists no matches owes none.
            var matches = stored?.TutorialMatches ?? [];
            if (stored?.Account == account && stored.Lessons is { } lessons && !Array.Exists(lessons, IsNoId)
                && !Array.Exists(matches, IsNoId))
            {
                return [.. lessons.Select(TutorialRecord.MenuLesson), .. matches.Select(TutorialRecord.Match)];
            }

            problem = file.Length > MaxBytes ? "it is too large"
                : stored?.Account is { } owner && owner != account ? "it is another account's"
                : "it is damaged";
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
        }

        SetAside(name, problem);
        return [];
    }

    /// <summary>No request can carry it, and it would be sent in vain with every profile.</summary>
    private static bool IsNoId(string? name) => name is null or "" or "." or "..";

    private void SetAside(string name, string problem)
    {
        try
        {
            EngineLog.Warning(
                $"The tutorial records owed to the backend could not be read ({problem}), and have been set aside as "
                + $"{folder.SetAside(name)}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(
                $"The tutorial records owed to the backend could not be read ({problem}), nor set aside: "
                + exception.Message);
        }
    }

    private void Save()
    {
        if (_account is not { } account)
            return;
        var name = FileNameOf(account);
        try
        {
            if (_records.Count == 0)
                folder.Delete(name);
            else
                folder.WriteText(name, JsonSerializer.Serialize(
                    new Stored(account, NamesOf(TutorialRecord.Kind.MenuLesson), NamesOf(TutorialRecord.Kind.Match)),
                    Json.Default.Stored));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(
                "The tutorial records owed to the backend could not be kept, and are given again if the game is "
                + $"closed before they are sent: {exception.Message}");
        }
    }

    private string[] NamesOf(TutorialRecord.Kind kind) =>
        [.. _records.Where(record => record.Of == kind).Select(record => record.Name).Order(StringComparer.Ordinal)];

    /// <param name="Account">The backend's id of the account, which the name of the file only hashes.</param>
    /// <param name="Lessons">Written even when empty: a file without lessons is damaged.</param>
    private sealed record Stored(string Account, string[] Lessons, string[]? TutorialMatches = null);

    [JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
    [JsonSerializable(typeof(Stored))]
    private sealed partial class Json : JsonSerializerContext;
}
