using Microsoft.Data.Sqlite;

namespace Kestrune.Server.Storage;

internal static class SqliteConnectionExtensions
{
    /// <summary>Runs the statement with $1, $2... bound to the values; returns its first cell, if any.</summary>
    public static object? Run(this SqliteConnection connection, string sql, params ReadOnlySpan<object> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command.ExecuteScalar();
    }
}
