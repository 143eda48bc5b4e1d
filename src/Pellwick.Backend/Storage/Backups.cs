using System.Globalization;
using System.Text;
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

    /// <summary>
    /// The backups of this database, oldest first, once their folder has been judged. Only a file of the running user's that is no link
    /// and has no other name counts: any other entry there, whatever its name, is someone else's.
    /// </summary>
    public static List<string> List(string databasePath)
    {
        var folder = Folder(databasePath);
        return Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, $"{Path.GetFileNameWithoutExtension(databasePath)}-*{EXTENSION}")
                .Where(path => TakenAt(databasePath, path) is not null && OwnerOnly.IsOwnFile(path)).Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>
    /// What the start may read in the backups folder, judged first by the rules of the server's own folder. Where others may change
    /// what is in it, any backup there could be theirs, a link to another file or a database that they made, so none is read; nor where
    /// a backup's name there, or the journal that would go back with it, is not the server's own file, or one that others may write,
    /// which they could have rewritten in place; nor where the folder's name stands for no folder, as the owner's link to a disk that is
    /// not mounted does: the accounts may be there all the same.
    /// </summary>
    public static Found Find(string databasePath)
    {
        var folder = Folder(databasePath);
        if (NoFolder(folder) is { } what)
        {
            return new Found(databasePath, $"its backups folder {folder} is no folder but {what}",
                $"Once {folder} is a folder again, as when the disk that it is on is mounted, start again.");
        }

        if (!Directory.Exists(folder))
        {
            return new Found(databasePath);
        }

        try
        {
            Judge(databasePath, folder);
        }
        catch (SharedFolderException)
        {
            return new Found(databasePath, $"others may change what is in its backups folder {folder}",
                $"Once {folder} is yours alone (mode 700), holding nothing but the server's backups, start again.");
        }

        var backups = Directory.EnumerateFileSystemEntries(folder, $"{Path.GetFileNameWithoutExtension(databasePath)}-*{EXTENSION}")
            .Where(entry => TakenAt(databasePath, entry) is not null).Order(StringComparer.Ordinal);
        foreach (var backup in backups)
        {
            // The journal that goes back with a backup is judged as the backup is, since what it holds is laid over the backup's pages.
            var entries = new List<(string Path, string Kind, string Whose)> { (backup, "backup", "the server's backup") };
            if (JournalOf(backup) is { } journal)
            {
                entries.Add((journal, "journal beside a backup", "the journal of the server's backup"));
            }

            foreach (var (entry, kind, whose) in entries)
            {
                if (OwnerOnly.OwnFileMode(entry) is not { } mode)
                {
                    return new Found(databasePath, $"{entry} in its backups folder is not the server's own file: a link, a folder, a "
                        + "second name of another file or another user's file",
                        $"Once every {kind} there is a file of yours with one name and no link, start again.");
                }

                if (OwnerOnly.LetsOthersWrite(mode))
                {
                    return new Found(databasePath, $"{entry} in its backups folder may have been changed by others, who may write it "
                        + $"(mode {Convert.ToString((int)mode, 8)})",
                        $"Once you have checked that it is {whose}, make it yours alone (chmod 600 {entry}), and start again.");
                }
            }
        }

        return new Found(databasePath);
    }

    /// <summary>
    /// The journal beside a backup that holds writes that the backup lacks, so that the backup is whole only with it: a "-wal" that
    /// is not empty, or a "-journal", as a copy made by hand of a running server's files may have. Null where there is none.
    /// </summary>
    public static string? JournalOf(string backup)
    {
        foreach (var (journal, mayBeEmpty) in ((string, bool)[])[(backup + "-wal", true), (backup + "-journal", false)])
        {
            var entry = new FileInfo(journal);
            var isThere = entry.Exists || entry.LinkTarget is not null || Directory.Exists(journal);

            // An empty one is what SQLite leaves once it has folded the writes into the file.
            var isEmpty = mayBeEmpty && entry is { Exists: true, LinkTarget: null, Length: 0 };
            if (isThere && !isEmpty)
            {
                return journal;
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
            if (NoFolder(folder) is { } what)
            {
                throw new IOException($"{folder} is no folder but {what}");
            }

            Judge(databasePath, folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing in a folder that the start will not use is its own to sweep.
            throw new BackupFailedException(folder, error);
        }

        try
        {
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
            if (IsTemporary(databasePath, leftover) && OwnerOnly.IsOwnFile(leftover))
            {
                File.Delete(leftover);
            }
        }
    }

    /// <summary>Makes the folder if need be, and keeps it to its user by the rules of the server's own.</summary>
    /// <exception cref="SharedFolderException">Others may change what is in it.</exception>
    private static void Judge(string databasePath, string folder) => OwnerOnly.Folder(
        folder, name => TakenAt(databasePath, name) is not null || IsTemporary(databasePath, name), DataFolder.KEEPER);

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
        if (JournalOf(backup) is { } journal)
        {
            return new(null, false, $"it is whole only with the journal {journal} beside it");
        }

        try
        {
            // As a file that nothing changes, so that SQLite takes no lock, looks for no journal and makes none beside the backup, even
            // where the file says that it keeps its writes in one.
            using var connection = Open(Unchanging(backup), SqliteOpenMode.ReadOnly);
            var holdings = Holdings.Of(connection);
            return new(holdings, holdings.HasAccounts && IsSound(connection), null);
        }
        catch (SqliteException error)
        {
            return new(null, false, $"SQLite reports: {Reason(error)}");
        }
    }

    /// <summary>What the name stands for where it is no folder, as a clause: "a file", say. Null for a folder or nothing.</summary>
    private static string? NoFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            return null;
        }

        var target = new FileInfo(folder).LinkTarget;
        return target is not null ? $"a link to {target}, where no folder is" : File.Exists(folder) ? "a file" : null;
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

    /// <summary>
    /// The file's address for SQLite, marked as one that nothing changes. Every byte but letters, digits and those that a path needs is
    /// written as its code, so that no name can add to what the address asks. The address names no host, so that a path that begins
    /// with two slashes, as a Windows share's does, is not taken for one.
    /// </summary>
    private static string Unchanging(string path)
    {
        var address = new StringBuilder("file://");
        var full = Path.GetFullPath(path);
        if (OperatingSystem.IsWindows())
        {
            full = full.Replace('\\', '/');
        }

        if (!full.StartsWith('/'))
        {
            address.Append('/');
        }

        foreach (var part in Encoding.UTF8.GetBytes(full))
        {
            if (char.IsAsciiLetterOrDigit((char)part) || part is (byte)'/' or (byte)'-' or (byte)'_' or (byte)'.' or (byte)'~' or (byte)':')
            {
                address.Append((char)part);
            }
            else
            {
                address.Append(CultureInfo.InvariantCulture, $"%{part:X2}");
            }
        }

        return address.Append("?immutable=1").ToString();
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// What the start found in the backups folder: the backups that it may read, or, where the folder cannot be trusted, none.
    /// </summary>
    /// <param name="Distrust">
    /// Why nothing in the folder is read, as a clause: "others may change what is in ...". Null where it is read.
    /// </param>
    /// <param name="Remedy">What the owner can do about it, as a sentence.</param>
    internal sealed record Found(string DatabasePath, string? Distrust = null, string? Remedy = null)
    {
        public string Folder => Backups.Folder(DatabasePath);

        /// <summary>
        /// The backups newest first, those dated at or before the present ahead of those dated later: a clock that was once ahead named
        /// those, and the copies taken since it was put right are the newer.
        /// </summary>
        public IEnumerable<string> Newest(DateTime utcNow) => Distrust is null
            ? Enumerable.Reverse(List(DatabasePath)).OrderBy(backup => IsLater(DatabasePath, backup, utcNow))
            : [];

        /// <summary>
        /// The newest backup that holds accounts, and what it holds, dated at or before the present if one is. A backup that cannot be
        /// read is passed over, and one that would fail the check at start is answered only when no sound one holds accounts, however
        /// dated: the server would refuse it once restored, and name it again.
        /// </summary>
        public (string Path, Holdings Holdings)? NewestHolding(DateTime utcNow)
        {
            (string Path, Holdings Holdings)? damaged = null;
            foreach (var backup in Newest(utcNow))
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

        /// <summary>
        /// The newest backup that cannot be read, which so may hold accounts, and why, as a clause: SQLite's word on it, or the journal
        /// beside it that it is not read without.
        /// </summary>
        public (string Path, string Error)? NewestUnreadable(DateTime utcNow)
        {
            foreach (var backup in Newest(utcNow))
            {
                if (Read(backup).Error is { } error)
                {
                    return (backup, error);
                }
            }

            return null;
        }
    }

    /// <summary>What a backup holds and whether it would pass the check at start, or why one cannot be read, as a clause.</summary>
    private sealed record Reading(Holdings? Holdings, bool IsSound, string? Error);
}
