using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune.FeatureBackend.Model;

/// <summary>
/// The menu lessons an account has played whose record the backend has neither taken nor refused for good. They are
/// kept in the data folder, one file for each account, from the moment the record is sent: a player who quits before
/// it arrives must not be given the lesson again.
/// </summary>
internal sealed partial class OwedLessonRecords(DataFolder folder)
{
    /// <summary>
    /// The names of all the lessons take a few hundred bytes. A larger file is none of ours, and read whole it could
    /// stop the sign-in.
    /// </summary>
    public const int MaxBytes = 1 << 16;

    private readonly HashSet<string> _lessons = new(StringComparer.Ordinal);

    // None until an account has signed in; what is owed meanwhile is kept in memory only.
    private string? _account;

    public IReadOnlyCollection<string> Lessons => _lessons;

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
        _lessons.Clear();
        _lessons.UnionWith(Read(account));
    }

    /// <summary>What the last account still owes is in its file already.</summary>
    public void SignOut()
    {
        _account = null;
        _lessons.Clear();
    }

    public void Add(string lesson)
    {
        if (_lessons.Add(lesson))
            Save();
    }

    public void Remove(string lesson)
    {
        if (_lessons.Remove(lesson))
            Save();
    }

    private string[] Read(string account)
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
            if (stored?.Account == account && stored.Lessons is { } lessons && !Array.Exists(lessons, IsNoId))
                return lessons;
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
    private static bool IsNoId(string? lesson) => lesson is null or "" or "." or "..";

    private void SetAside(string name, string problem)
    {
        try
        {
            EngineLog.Warning(
                $"The menu lessons owed to the backend could not be read ({problem}), and have been set aside as "
                + $"{folder.SetAside(name)}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(
                $"The menu lessons owed to the backend could not be read ({problem}), nor set aside: {exception.Message}");
        }
    }

    private void Save()
    {
        if (_account is not { } account)
            return;
        var name = FileNameOf(account);
        try
        {
            if (_lessons.Count == 0)
                folder.Delete(name);
            else
                folder.WriteText(name, JsonSerializer.Serialize(
                    new Stored(account, [.. _lessons.Order(StringComparer.Ordinal)]), Json.Default.Stored));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(
                "The menu lessons owed to the backend could not be kept, and are given again if the game is closed "
                + $"before they are sent: {exception.Message}");
        }
    }

    /// <param name="Account">The backend's id of the account, which the name of the file only hashes.</param>
    private sealed record Stored(string Account, string[] Lessons);

    [JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
    [JsonSerializable(typeof(Stored))]
    private sealed partial class Json : JsonSerializerContext;
}
