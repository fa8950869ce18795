using Microsoft.Data.Sqlite;

namespace Kestrune.Server.Storage;

/// <summary>The SQLite file. Transactions run one at a time, in the order in which they were asked for.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "backend.db";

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

    private readonly SqliteConnection _connection;
    private readonly SemaphoreSlim _turn = new(1);

    private Database(string path)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        _connection = new SqliteConnection(source.ToString());
    }

    /// <summary>Opens the folder's database or creates it. A file that cannot be used is left as it is.</summary>
    public static Database Open(string directory)
    {
        var path = Path.GetFullPath(Path.Combine(directory, FileName));
        var database = new Database(path);
        try
        {
            Directory.CreateDirectory(directory);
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

    public void Dispose() => _connection.Dispose();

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
