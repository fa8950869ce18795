using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Kestrune.Server.Storage;

/// <summary>The tables, as one transaction sees them. An account is one JSON document.</summary>
internal sealed class Store(SqliteConnection connection)
{
    /// <summary>How far the debug operations have moved every player's clock.</summary>
    public TimeSpan GlobalTimeOffset
    {
        get => new((long)connection.Run("SELECT offset_ticks FROM clock")!);
        set => connection.Run("UPDATE clock SET offset_ticks = $1", value.Ticks);
    }

    public PlayerState? FindAccount(string id)
    {
        if (connection.Run("SELECT state FROM accounts WHERE id = $1", id) is not string json)
            return null;

        try
        {
            return JsonSerializer.Deserialize(json, StorageJsonContext.Default.PlayerState)
                ?? throw new JsonException("It is null.");
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"The stored account {id} is damaged: {failure.Message}", failure);
        }
    }

    public void AddAccount(PlayerState state) =>
        connection.Run("INSERT INTO accounts VALUES ($1, $2)", state.Id, ToJson(state));

    /// <summary>Writes nothing to disk when the account is unchanged or has been deleted.</summary>
    public void UpdateAccount(PlayerState state) =>
        connection.Run("UPDATE accounts SET state = $2 WHERE id = $1 AND state <> $2", state.Id, ToJson(state));

    /// <summary>Takes the account's identities and sessions with it.</summary>
    public void DeleteAccount(string id) => connection.Run("DELETE FROM accounts WHERE id = $1", id);

    public string? FindIdentity(string hash) =>
        (string?)connection.Run("SELECT account FROM identities WHERE hash = $1", hash);

    public void AddIdentity(string hash, string accountId) =>
        connection.Run("INSERT INTO identities VALUES ($1, $2)", hash, accountId);

    public string? FindSession(string hash) =>
        (string?)connection.Run("SELECT account FROM sessions WHERE hash = $1", hash);

    /// <summary>Sessions are numbered in the order in which they were started.</summary>
    public long? SessionNumber(string hash) =>
        (long?)connection.Run("SELECT rowid FROM sessions WHERE hash = $1", hash);

    /// <returns>The new session's number.</returns>
    public long AddSession(string hash, string accountId) =>
        (long)connection.Run("INSERT INTO sessions VALUES ($1, $2) RETURNING rowid", hash, accountId)!;

    private static string ToJson(PlayerState state) =>
        JsonSerializer.Serialize(state, StorageJsonContext.Default.PlayerState);
}
