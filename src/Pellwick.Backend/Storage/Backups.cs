using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pellwick.Backend.Storage;

/// <summary>
/// Copies of the database, taken with SQLite's online backup once it has passed its check, kept in a "backups" folder beside it. Their
/// names carry the time in UTC, so that they sort from oldest to newest. The newest few stay, and beside them the newest of each of the
/// last days, so that a morning of restarts cannot push out yesterday's copy. Those that a clock that was once ahead dated after the
/// present stay beside them, uncounted, so that they cannot push out the copies taken since.
/// </summary>
internal static class Backups
{
    public const int KEPT = 4;
    public const int DAYS_KEPT = 7;
    public const string FOLDER = "backups";

    private const string TEMPORARY = ".tmp";
    private const string EXTENSION = ".db";
    private const string TIME_FORMAT = "yyyyMMdd-HHmmss";

    // What SQLite may leave beside a copy that it was writing.
    private static readonly string[] JOURNALS = ["-journal", "-wal", "-shm"];

    public static string Folder(string databasePath) => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(databasePath))!, FOLDER);

    /// <summary>The backups of this database, oldest first. A file whose name carries no time is someone else's, and is left out.</summary>
    public static List<string> List(string databasePath)
    {
        var folder = Folder(databasePath);
        return Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, $"{Path.GetFileNameWithoutExtension(databasePath)}-*{EXTENSION}")
                .Where(path => TakenAt(databasePath, path) is not null).Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>
    /// The backups newest first, those dated at or before the present ahead of those dated later: a clock that was once ahead named
    /// those, and the copies taken since it was put right are the newer.
    /// </summary>
    public static IEnumerable<string> Newest(string databasePath, DateTime utcNow) =>
        Enumerable.Reverse(List(databasePath)).OrderBy(backup => IsLater(databasePath, backup, utcNow));

    /// <summary>
    /// The newest backup that holds accounts, and what it holds, dated at or before the present if one is. A backup that cannot be read
    /// is passed over, and one that would fail the check at start is answered only when no sound one holds accounts, however dated: the
    /// server would refuse it once restored, and name it again.
    /// </summary>
    public static (string Path, Holdings Holdings)? NewestHolding(string databasePath, DateTime utcNow)
    {
        (string Path, Holdings Holdings)? damaged = null;
        foreach (var backup in Newest(databasePath, utcNow))
        {
            if (Read(backup) is { Holdings: { HasAccounts: true } holdings } reading)
            {
                if (reading.IsSound)
                {
                    return (backup, holdings);
                }

                damaged ??= (backup, holdings);
            }
        }

        return damaged;
    }

    /// <summary>The newest backup that SQLite cannot read, which so may hold accounts, and SQLite's word on it.</summary>
    public static (string Path, string Error)? NewestUnreadable(string databasePath, DateTime utcNow)
    {
        foreach (var backup in Newest(databasePath, utcNow))
        {
            if (Read(backup).Error is { } error)
            {
                return (backup, error);
            }
        }

        return null;
    }

    /// <summary>SQLite's words for a failure, without the number and the pointer to its pages that the exception's message adds.</summary>
    public static string Reason(SqliteException error) => SQLitePCL.raw.sqlite3_errstr(error.SqliteErrorCode).utf8_to_string();

    /// <summary>
    /// Copies the database from a connection of its own, which in WAL mode holds up no writer, and answers the copy's path. The copy is
    /// written under a temporary name and renamed when whole, so a backup that is there is complete.
    /// </summary>
    /// <exception cref="BackupFailedException">No copy was made, and no part of one is left behind.</exception>
    public static string Make(string databasePath, DateTime utcNow, int? room = null)
    {
        var path = Copy(databasePath, utcNow, room);
        var backups = List(databasePath);
        var kept = Kept(databasePath, backups, utcNow);
        foreach (var backup in backups)
        {
            if (kept.Contains(backup))
            {
                OwnerOnly.Tighten(backup);
            }
            else
            {
                File.Delete(backup);
            }
        }

        return path;
    }

    /// <param name="room">For tests: the pages that the disk has room for, as when it is nearly full.</param>
    private static string Copy(string databasePath, DateTime utcNow, int? room)
    {
        var folder = Folder(databasePath);
        try
        {
            OwnerOnly.Folder(folder, name => TakenAt(databasePath, name) is not null || IsTemporary(databasePath, name), DataFolder.KEEPER);
            RemoveTemporaries(databasePath, folder);
            var stamp = utcNow.ToString(TIME_FORMAT, CultureInfo.InvariantCulture);
            var path = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(databasePath)}-{stamp}{EXTENSION}");
            var temporary = path + TEMPORARY;
            OwnerOnly.CreateFile(temporary);
            using (var source = Open(databasePath, SqliteOpenMode.ReadWrite))
            using (var copy = Open(temporary, SqliteOpenMode.ReadWrite))
            {
                if (room is { } pages)
                {
                    using var limit = copy.CreateCommand();
                    limit.CommandText = $"PRAGMA max_page_count = {pages}";
                    limit.ExecuteNonQuery();
                }

                source.BackupDatabase(copy);

                // The copy stands alone, with no journal beside it, until a server opens it again.
                using var command = copy.CreateCommand();
                command.CommandText = "PRAGMA journal_mode = DELETE";
                command.ExecuteNonQuery();
            }

            File.Move(temporary, path, overwrite: true);
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
        {
            try
            {
                RemoveTemporaries(databasePath, folder);
            }
            catch (Exception leftover) when (leftover is IOException or UnauthorizedAccessException)
            {
                // The next start sweeps it away.
            }

            throw new BackupFailedException(folder, error);
        }
    }

    /// <summary>
    /// What a copy that did not finish left, a full disk or the death of the process among the reasons. Only the names that a copy of this
    /// database is written under go: the folder may hold the owner's own files, and those of another database.
    /// </summary>
    private static void RemoveTemporaries(string databasePath, string folder)
    {
        foreach (var leftover in Directory.GetFiles(folder, $"{Path.GetFileNameWithoutExtension(databasePath)}-*{TEMPORARY}*"))
        {
            if (IsTemporary(databasePath, leftover))
            {
                File.Delete(leftover);
            }
        }
    }

    /// <summary>Whether this is a name that a copy of this database is written under, or one that SQLite leaves beside it.</summary>
    private static bool IsTemporary(string databasePath, string path)
    {
        var copy = JOURNALS.FirstOrDefault(journal => path.EndsWith(journal, StringComparison.Ordinal)) is { } journal
            ? path[..^journal.Length]
            : path;
        return copy.EndsWith(TEMPORARY, StringComparison.Ordinal) && TakenAt(databasePath, copy[..^TEMPORARY.Length]) is not null;
    }

    /// <summary>Those dated after the present stay, and are counted once the present has passed them.</summary>
    private static HashSet<string> Kept(string databasePath, List<string> backups, DateTime utcNow)
    {
        var later = backups.Where(backup => IsLater(databasePath, backup, utcNow)).ToList();
        var counted = backups.Except(later).ToList();
        var firstDay = utcNow.Date.AddDays(1 - DAYS_KEPT);
        var newestOfEachDay = counted.Where(backup => TakenAt(databasePath, backup) >= firstDay)
            .GroupBy(backup => TakenAt(databasePath, backup)!.Value.Date)
            .Select(day => day.Last());
        return [.. counted.TakeLast(KEPT), .. newestOfEachDay, .. later];
    }

    private static Reading Read(string backup)
    {
        try
        {
            // Read-only, so that no journal is made beside the backup and no byte of it changes.
            using var connection = Open(backup, SqliteOpenMode.ReadOnly);
            var holdings = Holdings.Of(connection);
            return new(holdings, holdings.HasAccounts && IsSound(connection), null);
        }
        catch (SqliteException error)
        {
            return new(null, false, Reason(error));
        }
    }

    private static bool IsLater(string databasePath, string backup, DateTime utcNow) => TakenAt(databasePath, backup) > utcNow;

    /// <summary>The time in a name of this database's backups, or null for any other name.</summary>
    private static DateTime? TakenAt(string databasePath, string backup)
    {
        var (name, prefix) = (Path.GetFileName(backup), $"{Path.GetFileNameWithoutExtension(databasePath)}-");
        return name.StartsWith(prefix, StringComparison.Ordinal) && name.EndsWith(EXTENSION, StringComparison.Ordinal)
            && DateTime.TryParseExact(name[prefix.Length..^EXTENSION.Length], TIME_FORMAT, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : null;
    }

    private static bool IsSound(SqliteConnection connection)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check(1)";
            return command.ExecuteScalar() is "ok";
        }
        catch (SqliteException)
        {
            // A check that cannot go on has found damage, while the accounts that were read still say that there were some.
            return false;
        }
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>What a backup holds and whether it would pass the check at start, or SQLite's word on one that cannot be read.</summary>
    private sealed record Reading(Holdings? Holdings, bool IsSound, string? Error);
}
