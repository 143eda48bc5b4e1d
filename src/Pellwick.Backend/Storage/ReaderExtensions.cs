/*
 * Reads SQLite columns into .NET types: a time column must hold a number, while the optional
 * getters turn NULL into null where the plain ones would throw.
 */
using Microsoft.Data.Sqlite;

namespace Pellwick.Backend.Storage;

internal static class ReaderExtensions
{
    public static DateTime GetTime(this SqliteDataReader row, int column) => Calendar.FromUnixMs(row.GetInt64(column));

    public static string? GetOptionalString(this SqliteDataReader row, int column) => row.IsDBNull(column) ? null : row.GetString(column);

    public static int? GetOptionalInt32(this SqliteDataReader row, int column) => row.IsDBNull(column) ? null : row.GetInt32(column);
}
