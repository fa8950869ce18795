using System.Net;
using Kestrune.Server.Http;
using Microsoft.Data.Sqlite;

namespace Kestrune.Server.Storage;

/// <summary>The SQLite file. Transactions run one at a time, in the order in which they were asked for.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "backend.db";

    /// <summary>Held in the folder while a server runs on it.</summary>
    public const string LockFileName = "server.lock";

    /// <summary>The answer to every request that fails once the database has been removed under the server.</summary>
    public const string Removed =
        "Nothing can be saved since the server's database was removed: start the server again to begin afresh.";

    private const long SchemaVersion = 1;

    private const string Schema = """
        CREATE TABLE accounts (id TEXT PRIMARY KEY, state TEXT NOT NULL);
        CREATE TABLE identities (
            hash TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE);
        CREATE TABLE sessions (
            hash TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE);
        CREATE TABLE clock (offset_ticks INTEGER NOT NULL);
        INSERT INTO clock VALUES (0);
        """;

    private readonly FolderLock _folder;
    private readonly string _path;
    private readonly Action<string> _logError;
    private readonly SqliteConnection _connection;
    private readonly SemaphoreSlim _turn = new(1);
    private bool _removed;

    private Database(FolderLock folder, string path, Action<string> logError)
    {
        (_folder, _path, _logError) = (folder, path, logError);
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        _connection = new SqliteConnection(source.ToString());
    }

    /// <summary>
    /// Takes the folder for this server, then opens its database or creates it. A file that cannot be used is left as
    /// it is.
    /// </summary>
    /// <param name="logError">Told once if the database is removed while the server runs.</param>
    public static Database Open(string directory, Action<string> logError)
    {
        var path = Path.GetFullPath(Path.Combine(directory, FileName));
        var database = new Database(Take(directory), path, logError);
        try
        {
            database.Prepare();
            return database;
        }
        catch (Exception failure)
            when (failure is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            database.Dispose();
            throw new ServerException(
                $"The database {path} cannot be used: {failure.Message}\n" +
                "It was left untouched. If it is damaged, restore a backup, or move it away to start afresh.",
                failure);
        }
    }

    /// <summary>Commits what the work did, or nothing when it throws.</summary>
    /// <exception cref="Refusal">The database has been removed since the server started.</exception>
    public async Task<T> Transact<T>(Func<Store, T> work)
    {
        await _turn.WaitAsync();
        try
        {
            // The open file outlives its name, and would take the changes without a word, to lose them at the stop.
            // It stays lost when a file of that name comes back, made by a server started on the folder since.
            if (_removed || !File.Exists(_path))
                throw Removal();
            using var transaction = _connection.BeginTransaction();
            var result = work(new Store(_connection));
            transaction.Commit();
            return result;
        }
        catch (SqliteException) when (!File.Exists(_path))
        {
            throw Removal();
        }
        finally
        {
            _turn.Release();
        }
    }

    /// <summary>
    /// A new file in its place would hold none of the accounts, so none is made: the server says once why it cannot
    /// save, and refuses every request as plainly.
    /// </summary>
    private Refusal Removal()
    {
        if (!_removed)
            _logError($"The database {_path} was removed while the server ran. {Removed}");
        _removed = true;
        return new Refusal(HttpStatusCode.ServiceUnavailable, Removed);
    }

    public void Dispose()
    {
        _connection.Dispose();
        _folder.Dispose();
    }

    /// <summary>Two servers on one folder would each write the database, the hosts' folders and their logs.</summary>
    private static FolderLock Take(string directory)
    {
        var folder = Path.GetFullPath(directory);
        try
        {
            return FolderLock.TryTake(folder, LockFileName) ?? throw new ServerException(
                $"Another server is using the data folder {folder}. " +
                "Start this one with a folder of its own: -dataDir DIR.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerException(
                File.Exists(folder)
                    ? $"The data folder {folder} is a file, not a folder."
                    : $"The data folder {folder} cannot be made or written: {failure.Message}",
                failure);
        }
    }

    private void Prepare()
    {
        _connection.Open();
        if (_connection.Run("PRAGMA quick_check") is string verdict and not "ok")
            throw new InvalidDataException(verdict);

        using (var transaction = _connection.BeginTransaction())
        {
            if (_connection.Run("SELECT count(*) FROM sqlite_schema") is 0L)
                _connection.Run($"{Schema} PRAGMA user_version = {SchemaVersion};");
            else if (_connection.Run("PRAGMA user_version") is not SchemaVersion)
                throw new InvalidDataException("It was not written by this version of the server.");

            // A file that can be read but not written would let the server start, and then fail every sign-in.
            _connection.Run("UPDATE clock SET offset_ticks = offset_ticks");
            transaction.Commit();
        }

        _connection.Run("PRAGMA journal_mode = WAL");
    }
}
