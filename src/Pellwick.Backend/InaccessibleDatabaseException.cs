using Microsoft.Data.Sqlite;
using Pellwick.Backend.Storage;

namespace Pellwick.Backend;

/// <summary>
/// SQLite failed to open, check or set up the database at start for a reason other than damage: a full disk, a failing one, or a file
/// that it may not open or write.
/// </summary>
public sealed class InaccessibleDatabaseException : RefusedDatabaseException
{
    internal InaccessibleDatabaseException(string path, SqliteException cause) : base(
        path,
        $"The database {Path.GetFullPath(path)} cannot be used (SQLite reports: {Backups.Reason(cause)}). It is left as it was: with room "
            + "made on its disk, or the fault mended, the server starts on it again.",
        cause)
    {
    }
}
