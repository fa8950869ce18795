using Microsoft.Data.Sqlite;

namespace Kestrune.Server.Storage;

/// <summary>The SQLite file. Transactions run one at a time, in the order in which they were asked for.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "backend.db";

    /// <summary>Held in the folder while a server runs on it.</summary>
    public const string LockFileName = "server.lock";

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
    private readonly SqliteConnection _connection;
    private readonly SemaphoreSlim _turn = new(1);

    private Database(FolderLock folder, string path)
    {
        _folder = folder;
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        _connection = new SqliteConnection(source.ToString());
    }

    /// <summary>
    /// Takes the folder for this server, then opens its database or creates it. A file that cannot be used is left as
    /// it is.
    /// </summary>
    public static Database Open(string directory)
    {
        var path = Path.GetFullPath(Path.Combine(directory, FileName));
        var database = new Database(Take(directory), path);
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
    public async Task<T> Transact<T>(Func<Store, T> work)
    {
        await _turn.WaitAsync();
        try
        {
            using var transaction = _connection.BeginTransaction();
            var result = work(new Store(_connection));
            transaction.Commit();
            return result;
        }
        finally
        {
            _turn.Release();
        }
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
