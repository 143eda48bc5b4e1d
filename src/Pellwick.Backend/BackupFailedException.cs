using Microsoft.Data.Sqlite;

namespace Pellwick.Backend;

/// <summary>The start's backup was not made, and the server serves on without it. Its message is one plain line for the host.</summary>
public sealed class BackupFailedException : IOException
{
    internal BackupFailedException(string folder, Exception cause) : base(
        $"This start made no backup: copying the database into {folder} failed ({Describe(cause)}). The server goes on serving, and the "
            + "next start tries again.",
        cause)
    {
    }

    private static string Describe(Exception cause) =>
        cause is SqliteException sqlite ? $"SQLite reports: {Backups.Reason(sqlite)}" : cause.Message;
}
