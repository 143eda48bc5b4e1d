using Microsoft.Data.Sqlite;

namespace Pellwick.Backend.Storage;

/// <summary>
/// Whether a database holds accounts, and the secret that its server made at its first start. Every backup of a server carries the same
/// secret, so a database that has it and no accounts lost them to their owners' withdrawals, not to a truncation or a new file.
/// </summary>
internal sealed record Holdings(bool HasAccounts, string? Secret)
{
    /// <summary>Reads only, so that a database that is then refused, or a backup, stays as it was.</summary>
    public static Holdings Of(SqliteConnection connection) => new(
        HasTable(connection, "accounts") && Scalar(connection, "SELECT EXISTS (SELECT 1 FROM accounts)") is 1L,
        HasTable(connection, "constants")
            ? Scalar(connection, $"SELECT value FROM constants WHERE name = '{Schema.SECRET}'") as string
            : null);

    private static bool HasTable(SqliteConnection connection, string name) =>
        Scalar(connection, $"SELECT EXISTS (SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = '{name}')") is 1L;

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
