using System.Buffers.Binary;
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

    private const string ROLLBACK_JOURNAL = "-journal";
    private const int SQLITE_FULL = 13;

    // What SQLite answers when it cannot grow the file that it shares beside a database, as on a disk with no block left.
    private const int SQLITE_IOERR_SHMSIZE = 10 | (19 << 8);

    // The bytes at the start of a "-wal" that change whenever it begins again, which cover the fixed header of a "-journal" too.
    private const int JOURNAL_HEADER = 32;

    // Where a database's header says how it keeps its newest writes, and what it says for a "-wal"; where it gives the size of its pages,
    // how many there are, and the numbers of the change that the file was last written at and of the one that the count was written at.
    private const int FORMAT_VERSIONS = 18;
    private const byte WAL_FORMAT = 2;
    private const int DATABASE_PAGE_SIZE = 16;
    private const int CHANGE_COUNTER = 24;
    private const int DATABASE_PAGES = 28;
    private const int VALID_FOR = 92;
    private const int DATABASE_HEADER = 100;

    // Where a "-wal" and a rollback journal give the size of their pages, and what each page in a rollback journal adds to it; where a
    // rollback journal's header counts its records, and the pages that the database had before its transaction.
    private const int WAL_PAGE_SIZE = 8;
    private const int ROLLBACK_RECORDS = 8;
    private const int ROLLBACK_DATABASE_PAGES = 16;
    private const int ROLLBACK_SECTOR_SIZE = 20;
    private const int ROLLBACK_PAGE_SIZE = 24;
    private const long ROLLBACK_RECORD = 8;
    private const long SMALLEST_PAGE = 512;
    private const long SMALLEST_SECTOR = 32;
    private const long LARGEST_PAGE = 65_536;

    // What begins each frame of a "-wal": it gives the size of the database after a commit, and repeats the salt of the journal's
    // header while it belongs to the journal's present run.
    private const int FRAME_HEADER = 24;

    // The index that SQLite shares beside a "-wal" grows a piece at a time, or a page of the system's memory where that is larger, and
    // its first piece holds the fewest frames.
    private const long INDEX_PIECE = 32 * 1024;
    private const long FRAMES_A_PIECE = 4062;

    // A disk kept in memory hands out blocks of the system's memory page, so blocks are counted at that size wherever it is larger,
    // which elsewhere asks for a little more room than a read needs.
    private const long BLOCK = 4096;

    // What SQLite may leave beside a copy that it was writing, and of those, what may hold writes that the copy lacks.
    private static readonly string[] JOURNALS = [ROLLBACK_JOURNAL, "-wal", "-shm"];
    private static readonly string[] HOLDING_JOURNALS = ["-wal", ROLLBACK_JOURNAL];

    // How a journal that SQLite rolls back with begins.
    private static readonly byte[] ROLLBACK_MAGIC = [0xd9, 0xd5, 0x05, 0xf9, 0x20, 0xa1, 0x63, 0xd7];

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
    /// not mounted does: the accounts may be there all the same. The folder is listed four times, for the sweep of what unfinished copies
    /// left, for the backups, and for each kind of journal that stands without its backup, and each backup is looked at once with its
    /// journal: every answer of the start comes from what those looks saw, whatever the owner's own programs do to the files meanwhile.
    /// </summary>
    /// <param name="seams">For tests: told of the backups and journals that the start reads, as it reads them.</param>
    public static Found Find(string databasePath, ReadSeams? seams = null)
    {
        var folder = Folder(databasePath);
        if (NoFolder(folder) is { } what)
        {
            return Found.Distrusted(databasePath, $"its backups folder {folder} is no folder but {what}",
                $"Once {folder} is a folder again, as when the disk that it is on is mounted, start again.");
        }

        if (!Directory.Exists(folder))
        {
            return new Found(databasePath, []);
        }

        try
        {
            Judge(databasePath, folder);
        }
        catch (SharedFolderException)
        {
            return Found.Distrusted(databasePath, $"others may change what is in its backups folder {folder}",
                $"Once {folder} is yours alone (mode 700), holding nothing but the server's backups, start again.");
        }

        SweepTemporaries(databasePath, folder);
        var listing = new List<Backup>();
        var names = Directory.EnumerateFileSystemEntries(folder, $"{Path.GetFileNameWithoutExtension(databasePath)}-*{EXTENSION}")
            .Where(entry => TakenAt(databasePath, entry) is not null).Order(StringComparer.Ordinal).ToList();
        foreach (var backup in names)
        {
            // The journal that goes back with a backup is judged as the backup is, since what it holds is laid over the backup's pages.
            var journal = JournalBeside(backup);
            var seen = OwnerOnly.Look(backup);
            var entries = new List<(string Path, OwnerOnly.Sighting Seen, string Kind, string Whose)>
            {
                (backup, seen, "backup", "the server's backup"),
            };
            if (journal is { } beside)
            {
                entries.Add((beside.Path, beside.Seen, "journal beside a backup", "the journal of the server's backup"));
            }

            foreach (var (entry, sighting, kind, whose) in entries)
            {
                if (sighting.OwnMode is not { } mode)
                {
                    return Found.Distrusted(databasePath, $"{entry} in its backups folder is not the server's own file: a link, a folder, "
                        + "a second name of another file or another user's file",
                        $"Once every {kind} there is a file of yours with one name and no link, start again.");
                }

                if (OwnerOnly.LetsOthersWrite(mode))
                {
                    return Found.Distrusted(databasePath, $"{entry} in its backups folder may have been changed by others, who may write "
                        + $"it (mode {Convert.ToString((int)mode, 8)})",
                        $"Once you have checked that it is {whose}, make it yours alone (chmod 600 {entry}), and start again.");
                }
            }

            listing.Add(new Backup(backup, journal?.Path, [backup, .. JournalsThere(backup)],
                () => Read((backup, seen), journal, seams)));
        }

        // A journal under a backup's name with no backup beside it, as while the owner copies a backup in, journal first.
        var backups = names.ToHashSet(StringComparer.Ordinal);
        foreach (var journal in HOLDING_JOURNALS.SelectMany(kind => Directory.EnumerateFileSystemEntries(
                folder, $"{Path.GetFileNameWithoutExtension(databasePath)}-*{EXTENSION}{kind}")))
        {
            var backup = journal[..journal.LastIndexOf('-')];
            if (TakenAt(databasePath, backup) is not null && backups.Add(backup))
            {
                listing.Add(new Backup(backup, journal, [.. JournalsThere(backup)], () => Reading.Unread(
                    $"only its journal {journal} is there", "If it is being copied in, start again once it is whole.")));
            }
        }

        return new Found(databasePath, [.. listing.OrderBy(backup => backup.Path, StringComparer.Ordinal)]);
    }

    /// <summary>
    /// The journal beside a backup that holds writes that the backup lacks, so that the backup is whole only with it, and what the one
    /// look at it saw: a "-wal" that is not an empty file of the server's, or any "-journal", as a copy made by hand of a running
    /// server's files may have. Null where there is none.
    /// </summary>
    private static (string Path, OwnerOnly.Sighting Seen)? JournalBeside(string backup)
    {
        var wal = backup + "-wal";
        var seen = OwnerOnly.Look(wal);

        // An empty one is what SQLite leaves once it has folded the writes into the file.
        if (seen.IsThere && seen is not { OwnMode: not null, Length: 0 })
        {
            return (wal, seen);
        }

        var rollback = backup + "-journal";
        seen = OwnerOnly.Look(rollback);
        return seen.IsThere ? (rollback, seen) : null;
    }

    /// <summary>The journals that are there beside a backup, or under its name, whatever they hold.</summary>
    private static IEnumerable<string> JournalsThere(string backup) =>
        HOLDING_JOURNALS.Select(kind => backup + kind).Where(journal => OwnerOnly.Look(journal).IsThere);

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
                Remove(backup);
            }
        }

        return path;
    }

    /// <summary>
    /// Deletes a backup that has had its time, after the journal beside it, which is nothing without it: a journal left alone would stop
    /// every start on a lost database, as one that the owner is copying in does. A journal that is not the server's own file stays.
    /// </summary>
    private static void Remove(string backup)
    {
        foreach (var journal in JOURNALS.Select(journal => backup + journal).Where(OwnerOnly.IsOwnFile))
        {
            File.Delete(journal);
        }

        File.Delete(backup);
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
            SweepTemporaries(databasePath, folder);
            throw new BackupFailedException(folder, error);
        }
    }

    /// <summary>Removes what unfinished copies left, as far as it can: the next start sweeps the rest.</summary>
    private static void SweepTemporaries(string databasePath, string folder)
    {
        try
        {
            RemoveTemporaries(databasePath, folder);
        }
        catch (Exception leftover) when (leftover is IOException or UnauthorizedAccessException)
        {
            // The next start sweeps it away.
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

    /// <summary>
    /// What a backup holds, read alone, or whole with the journal beside it, as the listing saw them. A backup with a journal is read as a
    /// private copy of the two, under the names that an unfinished copy leaves, so that neither file changes, nothing is left beside them,
    /// and a start that is killed meanwhile leaves only what the next one sweeps. One read alone is read in place, and looked at again
    /// once it is read. Either way, every fact by which the backup is judged is taken before the last look, and a file that is not the one
    /// that the listing saw, or has changed since, or a copy of another length, or a journal that began anew meanwhile, as one does once
    /// its writes are folded in, was read while the files changed: as when the owner puts a copy back in place, truncating the file and
    /// writing it anew, it may have been read half written.
    /// </summary>
    private static Reading Read(
        (string Path, OwnerOnly.Sighting Seen) backup, (string Path, OwnerOnly.Sighting Seen)? journal, ReadSeams? seams)
    {
        var (found, unfinished, read) = ReadAsSeen(backup, journal, seams);

        // Damage is what hides accounts, so one that would fail the check and shows none may hold them all the same, as a copy taken
        // while a transaction that replaced them had written part of itself into the file holds them on pages that nothing uses. It
        // counts as a backup that only mending would help, whatever the damage happens to leave visible.
        var reading = found is { Error: null, IsSound: false, Holdings.HasAccounts: false }
            ? Reading.Unread("it would fail SQLite's check, and though it shows no accounts, its damage may hide some",
                Keep(backup.Path, journal?.Path), isDamage: true)
            : found;

        // A copy of a running server's database made while the server folded its -wal into it has pages of both times, which its -wal
        // puts right, whatever rollback journal stands beside it. Where its -wal is lost, moving it out, as a refusal says, keeps it.
        var withoutItsWal = read is { KeepsWritesInWal: true } && journal?.Path.EndsWith("-wal", StringComparison.Ordinal) != true;
        if (unfinished is not null)
        {
            // What reads well with accounts is the way back as it is, even where a journal ends partway, as one torn by a server that
            // was writing it as it was copied does: the steps back to it then say to let a copy finish first. Anything else read of a
            // file that ends partway, damage or no account, may be no more than the part of it that is there yet.
            return reading is { Error: null, IsSound: true, Holdings.HasAccounts: true }
                ? reading with { EndsPartway = true }
                : StillBeingCopiedIn(backup.Path, unfinished, withoutItsWal, alone: journal is null);
        }

        return withoutItsWal && reading is { IsDamage: true } or { Holdings.HasAccounts: true, IsSound: false }
            ? StillBeingCopiedIn(backup.Path, "it keeps its newest writes in a -wal, as a running server's database does, and SQLite "
                + "cannot read it whole without one", withoutItsWal, alone: journal is null)
            : reading;
    }

    /// <summary>
    /// A backup that cannot be read until it is whole: until the copy of it or of its journal is done, or its -wal, where it keeps its
    /// newest writes in one and none is beside it, is put there.
    /// </summary>
    /// <param name="error">Why it cannot be read, as a clause.</param>
    /// <param name="withoutItsWal">Whether it keeps its newest writes in a -wal, and none is beside it.</param>
    /// <param name="alone">Whether no journal stands beside it.</param>
    private static Reading StillBeingCopiedIn(string backup, string error, bool withoutItsWal, bool alone) =>
        Reading.Unread(error, (withoutItsWal, alone) switch
        {
            (false, true) => "If it is being copied in, start again once it is whole.",
            (false, false) => "If it or its journal is being copied in, start again once both are whole.",
            (true, _) => $"If {(alone ? "it or its -wal" : "it, its journal or its -wal")} is being copied in, start again once they are "
                + $"whole; if its -wal is elsewhere, put it beside it as {Path.GetFileName(backup)}-wal, then start again.",
        });

    /// <summary>
    /// What a backup holds as the listing saw it, with the journal that it saw beside it, and what of it ends partway, as a file that is
    /// still being copied in does: such a file reads as damaged, or as holding less than it will once the copy is done. Where the start
    /// could not read it as it stands, because it changed meanwhile, or the disk is full, say, it is not marked as ending partway: that
    /// failure is the answer, and the start that can read it tells whether it ends partway.
    /// </summary>
    private static Finding ReadAsSeen(
        (string Path, OwnerOnly.Sighting Seen) backup, (string Path, OwnerOnly.Sighting Seen)? journal, ReadSeams? seams)
    {
        const string SHORT = "it ends before its last page, as a copy that is still being written does";
        seams?.BeforeRead?.Invoke(backup.Path);

        // As an empty database, which SQLite would read as a new one: the server never leaves a backup so.
        if (backup.Seen.Length == 0)
        {
            return new Finding(Reading.Unread("it is empty", "If a copy is being put in its place, start again once it is whole."));
        }

        if (journal is not var (journalPath, journalSeen))
        {
            // The header is read before the look that holds the file to the listing, which so tells whatever changed it after.
            var header = DatabaseHeader.Of(backup.Path);
            Reading reading;
            if (header is { IsWhole: false })
            {
                // Too short to hold its header, as a copy whose first write was small is, which SQLite would call no database.
                reading = Reading.Unread(SHORT, Keep(backup.Path), isDamage: true);
            }
            else
            {
                try
                {
                    // As a file that nothing changes, so that SQLite takes no lock, looks for no journal and makes none beside the
                    // backup, even where the file says that it keeps its writes in one.
                    using var connection = Open(Unchanging(backup.Path), SqliteOpenMode.ReadOnly);
                    reading = Reading.Of(connection);
                }
                catch (SqliteException error)
                {
                    reading = Reading.Unread($"SQLite reports: {Reason(error)}", Keep(backup.Path), isDamage: true);
                }
            }

            if (!OwnerOnly.IsAsSeen(backup.Path, backup.Seen) || JournalBeside(backup.Path) is not null)
            {
                return new Finding(Reading.Unread("it changed while it was read", "Start again to read it as it is now."));
            }

            seams?.AfterLook?.Invoke(backup.Path);
            return new Finding(WithoutItsWal(backup.Path, reading, header?.KeepsWritesInWal == true),
                header?.IsCutShort(backup.Seen.Length) == true ? SHORT : null, header is { IsWhole: true } ? header : null);
        }

        var folder = Path.GetDirectoryName(backup.Path)!;
        var copy = backup.Path + TEMPORARY;
        var copiedJournal = copy + journalPath[backup.Path.Length..];
        var changed = new Finding(Reading.Unread($"it and the journal {journalPath} beside it changed while they were read",
            "Start again to read them as they are now."));
        var keep = Keep(backup.Path, journalPath);
        var uncopied = $"it is whole only with the journal {journalPath} beside it, and the two could not be copied to be read together";
        var room = 0L;
        Finding NoRoom() => new(Reading.Unread($"{uncopied}: the disk is full", $"Make room on the disk of {folder}: reading them needs "
            + $"{Megabytes(room)} free there. Then start again."));

        // The sweep has taken away what unfinished copies of the server's left there. Anything else at these names is not the server's
        // to write into or delete, and SQLite would lay a journal of it over the copy.
        string[] names = [copy, .. JOURNALS.Select(name => copy + name)];
        if (names.FirstOrDefault(name => OwnerOnly.Look(name).IsThere) is { } taken)
        {
            return new Finding(Reading.Unread($"{uncopied}: {taken}, which is not the server's own, is in the way",
                $"Once {taken} is moved out of {folder}, start again."));
        }

        var (unfinished, read) = ((string?)null, (DatabaseHeader?)null);
        try
        {
            var journalHeader = Header(journalPath);
            room = RoomToRead(backup.Seen.Length, journalPath, journalSeen.Length);
            if (!CopyFile(backup.Path, copy, backup.Seen.Length))
            {
                return changed;
            }

            seams?.BeforeRead?.Invoke(journalPath);
            // A journal that begins again while it is copied leaves its old header at the start of the copy, but not of the file.
            if (!CopyFile(journalPath, copiedJournal, journalSeen.Length) || !Header(copiedJournal).SequenceEqual(journalHeader)
                || !Header(journalPath).SequenceEqual(journalHeader) || !OwnerOnly.IsAsSeen(backup.Path, backup.Seen)
                || !OwnerOnly.IsAsSeen(journalPath, journalSeen) || JournalBeside(backup.Path)?.Path != journalPath)
            {
                return changed;
            }

            // From here on only the private copies are read.
            seams?.AfterLook?.Invoke(backup.Path);
            var isRollback = journalPath.EndsWith(ROLLBACK_JOURNAL, StringComparison.Ordinal);
            var header = DatabaseHeader.Of(copy);

            // A copy beside a rollback journal that SQLite rolls back is short of the pages that rolling it back puts past its end until
            // it is rolled back, and a checkpoint of a "-wal" gives the copy the length that the last commit names, so each is measured
            // as it tells.
            var runs = isRollback && RollsBack(journalHeader) ? RollbackRuns.Of(copiedJournal) : null;
            var isCutShort = header is { IsWhole: false }
                || (runs is { } held ? !held.HoldsAllPast(backup.Seen.Length) : header?.IsCutShort(backup.Seen.Length) == true);
            unfinished = PartwayThrough(journalHeader, journalSeen.Length, isRollback, runs) is { } part
                ? $"its journal {journalPath} ends partway through {part}, as one that is still being written does"
                : isCutShort ? SHORT
                : null;
            var unread = Reading.Unread($"SQLite can read nothing in the journal {journalPath} beside it, without which it is not whole",
                keep, isDamage: true);
            if (header is { IsWhole: false })
            {
                return new Finding(Reading.Unread(SHORT, keep, isDamage: true), unfinished);
            }

            if (isRollback && !IsRollbackJournal(copiedJournal))
            {
                return new Finding(unread, unfinished);
            }

            read = header;
            using var connection = Open(copy, SqliteOpenMode.ReadWrite);
            if (!isRollback)
            {
                var laid = HasFrames(connection) ? WithoutItsWal(backup.Path, Reading.Of(connection), copy) : unread;
                return new Finding(laid, unfinished, read);
            }

            var rolledBack = WithoutItsWal(backup.Path, Reading.Of(connection), copy);
            unfinished ??= DatabaseHeader.Of(copy)?.IsCutShort(new FileInfo(copy).Length) == true ? SHORT : null;
            return new Finding(rolledBack, unfinished, read);
        }
        catch (FileNotFoundException)
        {
            return changed;
        }
        catch (SqliteException error) when (error.SqliteErrorCode == SQLITE_FULL || error.SqliteExtendedErrorCode == SQLITE_IOERR_SHMSIZE)
        {
            return NoRoom();
        }
        catch (SqliteException error)
        {
            return new Finding(
                Reading.Unread($"with the journal {journalPath} beside it, SQLite reports: {Reason(error)}", keep, isDamage: true),
                unfinished, read);
        }
        catch (IOException error) when (Posix.IsDiskFull(error))
        {
            return NoRoom();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new Finding(Reading.Unread($"{uncopied}: {error.Message.TrimEnd('.')}", "Once that is put right, start again."));
        }
        finally
        {
            Discard(names);
        }
    }

    /// <summary>
    /// What a backup holds once read, with whatever journal was beside it. A copy of a running server's database may hold no more than
    /// its first page without the "-wal" that keeps its newest writes, and a "-wal" that is still being copied in gives it no more than
    /// its first commits, so one that holds no accounts cannot be read, whatever is beside it, whereas the server's own backups stand
    /// alone. One that holds some may hold more in a "-wal" that the owner has elsewhere, which the way back to it then takes along.
    /// </summary>
    /// <param name="keepsWritesInWal">Whether the header of what was read says so, once any journal was laid over it.</param>
    private static Reading WithoutItsWal(string backup, Reading reading, bool keepsWritesInWal)
    {
        if (!keepsWritesInWal)
        {
            return reading;
        }

        return reading.Holdings is { HasAccounts: false }
            ? Reading.Unread("it is a copy of a running server's database, which keeps its newest writes in a -wal, and no -wal beside it "
                + "holds any of its accounts", "If it or its -wal is being copied in, start again once both are whole; if its -wal is elsewhere, "
                + $"put it beside it as {Path.GetFileName(backup)}-wal, then start again.")
            : reading with { KeepsWritesInWal = true };
    }

    /// <summary>The same, for a private copy that only the start reads.</summary>
    private static Reading WithoutItsWal(string backup, Reading reading, string copy) =>
        WithoutItsWal(backup, reading, DatabaseHeader.Of(copy)?.KeepsWritesInWal == true);

    /// <summary>What the owner is to do with a backup, and the journal beside it, that only mending would help.</summary>
    /// <param name="beforeGoingBack">
    /// Whether steps back to an older backup follow: the start that ends them deletes old backups, which may be this one.
    /// </param>
    public static string Keep(string backup, string? journal = null, bool beforeGoingBack = false)
    {
        var folder = Path.GetDirectoryName(backup);
        var keep = beforeGoingBack ? "Before you go back, keep" : "Keep";
        return journal is null ? $"{keep} a copy of it outside {folder}, in case it can be mended: the server deletes old backups there."
            : $"{keep} a copy of it and {journal} outside {folder}, in case they can be mended: the server deletes old backups there.";
    }

    /// <summary>
    /// What a journal of this length, which begins with this header, ends partway through, as one that is still being copied in does:
    /// "its header", "a page", or null where it ends where a frame of its pages does, or where a run of its records does, or has nothing
    /// that SQLite lays over the database. A header that gives no size of pages that SQLite writes is left to SQLite, which reads
    /// nothing in it.
    /// </summary>
    /// <param name="runs">What a rollback journal's runs hold, where SQLite rolls it back.</param>
    private static string? PartwayThrough(byte[] header, long length, bool isRollback, RollbackRuns? runs)
    {
        if (!isRollback)
        {
            return header.Length < JOURNAL_HEADER ? "its header"
                : PageSize(header.AsSpan(WAL_PAGE_SIZE)) is { } page && (length - JOURNAL_HEADER) % (FRAME_HEADER + page) != 0 ? "a page"
                : null;
        }

        if (!RollsBack(header))
        {
            return null;
        }

        // The fixed part of a rollback journal's header, which fills the first sector of the journal.
        if (header.Length < ROLLBACK_PAGE_SIZE + 4)
        {
            return "its header";
        }

        return runs is null ? null : length < runs.Sector ? "its header" : runs.EndsPartway ? "a page" : null;
    }

    /// <summary>
    /// Whether a rollback journal that begins with this header has pages that SQLite rolls back, rather than none: it is empty, or its
    /// header was cleared once its transaction was done.
    /// </summary>
    private static bool RollsBack(byte[] header) => header.Length > 0 && header[0] != 0;

    /// <summary>
    /// The room on the disk that reading a backup with its journal takes at most: the copies of the two; the blocks that the journal's
    /// pages take in the copy of the backup as they are laid over it; the index that SQLite shares beside a "-wal", which it makes for a
    /// copy that keeps its writes in one even when a rollback journal is beside it, a piece for every few thousand frames; and the last,
    /// partly filled block of each of those files.
    /// </summary>
    private static long RoomToRead(long backupLength, string journal, long journalLength)
    {
        var (backup, pages) = (Math.Max(backupLength, 0), Math.Max(journalLength, 0));
        var (piece, block) = (Math.Max(INDEX_PIECE, Environment.SystemPageSize), Math.Max(BLOCK, Environment.SystemPageSize));
        if (journal.EndsWith(ROLLBACK_JOURNAL, StringComparison.Ordinal))
        {
            // Rolling back may give the file the size that the journal's header names, writing a page at its new end, and each page in
            // the journal may then land in a block of its own.
            var page = PageSize(journal, ROLLBACK_PAGE_SIZE) ?? SMALLEST_PAGE;
            var growth = (1 + (pages / (page + ROLLBACK_RECORD))) * Math.Max(page, block);
            return backup + pages + growth + piece + (4 * block);
        }

        // A checkpoint grows the file to the largest size that a commit names at most, and each frame that it writes takes a block at
        // most, wherever it lands.
        var (frames, largest, framePage) = WalFrames(journal) ?? (pages / (SMALLEST_PAGE + FRAME_HEADER), backup + pages, SMALLEST_PAGE);
        var laid = Math.Min(Math.Max(largest - backup, 0), (frames + 1) * Math.Max(framePage, block));
        return backup + pages + laid + ((1 + (frames / FRAMES_A_PIECE)) * piece) + (4 * block);
    }

    /// <summary>
    /// How many frames a "-wal" holds, the largest size in bytes that a commit among them gives the database, and the size of its pages.
    /// Frames are counted up to the first that another run of the journal left, which SQLite passes over. Null where the journal cannot
    /// be read so.
    /// </summary>
    private static (long Frames, long Largest, long Page)? WalFrames(string journal)
    {
        Span<byte> header = stackalloc byte[JOURNAL_HEADER];
        Span<byte> frame = stackalloc byte[FRAME_HEADER];
        try
        {
            // A few bytes of each frame are read, so none are read ahead.
            using var file = new FileStream(journal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
                || PageSize(header[WAL_PAGE_SIZE..]) is not { } page)
            {
                return null;
            }

            var (frames, largest) = (0L, 0L);
            for (var at = (long)JOURNAL_HEADER; at + FRAME_HEADER + page <= file.Length; at += FRAME_HEADER + page, frames++)
            {
                file.Position = at;
                file.ReadExactly(frame);
                if (!frame[8..16].SequenceEqual(header[16..24]))
                {
                    break;
                }

                largest = Math.Max(largest, BinaryPrimitives.ReadUInt32BigEndian(frame[4..]) * page);
            }

            return (frames, largest, page);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The size of a page that a journal's header gives at this place, or null where it gives none that SQLite writes.</summary>
    private static long? PageSize(string journal, int at)
    {
        Span<byte> header = stackalloc byte[at + 4];
        try
        {
            using var file = new FileStream(journal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length ? PageSize(header[at..]) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static long? PageSize(ReadOnlySpan<byte> field) => PageSize(BinaryPrimitives.ReadUInt32BigEndian(field));

    private static long? PageSize(long page) => page is >= SMALLEST_PAGE and <= LARGEST_PAGE && (page & (page - 1)) == 0 ? page : null;

    /// <summary>A number of bytes in megabytes, rounded up to a tenth, as "4.8 MB".</summary>
    private static string Megabytes(long bytes) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Ceiling(bytes / 100_000.0) / 10:0.0} MB");

    /// <summary>Copies a file to a new one that is the owner's alone, and answers whether the copy has the length that was seen.</summary>
    /// <param name="length">The length that the file was seen with, or a negative one where none was seen.</param>
    private static bool CopyFile(string from, string to, long length)
    {
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var copy = OwnerOnly.Open(to, FileMode.CreateNew, FileShare.None);
        source.CopyTo(copy);
        return length < 0 || copy.Length == length;
    }

    /// <summary>
    /// The start of a journal, which SQLite writes anew whenever the journal begins again: a "-wal" that begins again after its writes
    /// were folded in keeps its length, but not its header.
    /// </summary>
    private static byte[] Header(string journal)
    {
        var header = new byte[JOURNAL_HEADER];
        using var file = new FileStream(journal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return header[..file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false)];
    }

    /// <summary>
    /// Whether SQLite rolls the pages in this journal back into its database, or has nothing to roll back: it is empty, or its header was
    /// cleared once its transaction was done.
    /// </summary>
    private static bool IsRollbackJournal(string journal)
    {
        Span<byte> header = stackalloc byte[ROLLBACK_MAGIC.Length];
        using var file = File.OpenRead(journal);
        var read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        return read == 0 || header[0] == 0 || (read == header.Length && header.SequenceEqual(ROLLBACK_MAGIC));
    }

    /// <summary>Whether SQLite found writes in the "-wal" beside the database, which it passes over where none is sound.</summary>
    private static bool HasFrames(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        using var reader = command.ExecuteReader();
        return reader.Read() && reader.GetInt64(1) > 0;
    }

    /// <summary>
    /// Removes a private copy and whatever SQLite made beside it, whose names were free when the read began: only the server's own files
    /// go. What cannot be removed now, the next start sweeps.
    /// </summary>
    private static void Discard(string[] names)
    {
        foreach (var path in names)
        {
            try
            {
                if (OwnerOnly.IsOwnFile(path))
                {
                    File.Delete(path);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Swept at the next start.
            }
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
    /// For tests: told of the backups and journals that the start reads, as the owner's own programs may change them then.
    /// </summary>
    /// <param name="BeforeRead">Told of each backup, and each journal beside one, that is about to be read.</param>
    /// <param name="AfterLook">Told of each backup once the start has taken its last look at it, after which nothing of it is read.</param>
    internal sealed record ReadSeams(Action<string>? BeforeRead = null, Action<string>? AfterLook = null);

    /// <summary>
    /// What the start found in the backups folder: the backups that it may read, listed once, or, where the folder cannot be trusted,
    /// none. Each backup is read once at most, when an answer first needs it, with the journal that the listing found beside it.
    /// </summary>
    /// <param name="Listing">The backups, oldest first.</param>
    /// <param name="Distrust">
    /// Why nothing in the folder is read, as a clause: "others may change what is in ...". Null where it is read.
    /// </param>
    /// <param name="Remedy">What the owner can do about it, as a sentence.</param>
    internal sealed record Found(string DatabasePath, IReadOnlyList<Backup> Listing, string? Distrust = null, string? Remedy = null)
    {
        public string Folder => Backups.Folder(DatabasePath);

        public static Found Distrusted(string databasePath, string distrust, string remedy) => new(databasePath, [], distrust, remedy);

        /// <summary>
        /// The backups newest first, those dated at or before the present ahead of those dated later: a clock that was once ahead named
        /// those, and the copies taken since it was put right are the newer.
        /// </summary>
        public IEnumerable<Backup> Newest(DateTime utcNow) =>
            Enumerable.Reverse(Listing).OrderBy(backup => IsLater(DatabasePath, backup.Path, utcNow));

        /// <summary>
        /// The newest backup that holds accounts, dated at or before the present if one is. A backup that cannot be read is passed over,
        /// and one that would fail the check at start is answered only when no sound one holds accounts, however dated: the server would
        /// refuse it once restored, and name it again.
        /// </summary>
        public Backup? NewestHolding(DateTime utcNow)
        {
            Backup? damaged = null;
            foreach (var backup in Newest(utcNow))
            {
                if (backup.Reading is { Holdings.HasAccounts: true } reading)
                {
                    if (reading.IsSound)
                    {
                        return backup;
                    }

                    damaged ??= backup;
                }
            }

            return damaged;
        }

        /// <summary>
        /// The newest backup that cannot be read, which so may hold accounts: one that a start may read as it stands then, such as one
        /// that changed while it was read, ahead of any that SQLite cannot read, which only mending would help.
        /// </summary>
        public Backup? NewestUnreadable(DateTime utcNow) =>
            Newest(utcNow).Where(backup => backup.Reading.Error is not null).OrderBy(backup => backup.Reading.IsDamage).FirstOrDefault();

        /// <summary>
        /// The backups newer than this one that may hold more accounts: those that cannot be read, and those that hold accounts but would
        /// fail the check. Those that the owner can make readable with a step come first, then those that only mending would help, each
        /// kind newest first.
        /// </summary>
        public IEnumerable<Backup> NewerThan(Backup named, DateTime utcNow) => Newest(utcNow).TakeWhile(backup => backup != named)
            .Where(backup => backup.Reading is { Error: not null } or { Holdings.HasAccounts: true, IsSound: false })
            .OrderBy(backup => backup.Reading.Error is null || backup.Reading.IsDamage);
    }

    /// <summary>
    /// A backup as the listing found it, with the journal beside it that it is whole only with, if it has one, or a journal that the
    /// listing found under the name of a backup that is not there.
    /// </summary>
    /// <param name="files">What the listing found of it: the backup, where it is there, and whatever journals are beside it.</param>
    internal sealed class Backup(string path, string? journal, IReadOnlyList<string> files, Func<Reading> read)
    {
        private readonly Lazy<Reading> mReading = new(read);

        public string Path { get; } = path;

        public string? Journal { get; } = journal;

        /// <summary>The backup, where it is there, and the journals beside it, as the listing found them.</summary>
        public IReadOnlyList<string> Files { get; } = files;

        /// <summary>What it holds, read when first asked.</summary>
        public Reading Reading => mReading.Value;
    }

    /// <summary>
    /// What a database's first hundred bytes say, as one read of them found them: whether there were a hundred, whether the file keeps
    /// its newest writes in a "-wal", as a running server's database does, and so may be whole only with one, and the length of the pages
    /// that it counts, where that count holds: SQLite keeps it whenever it writes the first page, and marks it so with the number of the
    /// change that it was written at. The server's own backups say that they keep their writes in a rollback journal, which they never
    /// need.
    /// </summary>
    private readonly record struct DatabaseHeader(bool IsWhole, bool KeepsWritesInWal, long? Counted)
    {
        /// <summary>The file's header, one that is not whole where the file ends within it, or null where it cannot be read.</summary>
        public static DatabaseHeader? Of(string path)
        {
            Span<byte> header = stackalloc byte[DATABASE_HEADER];
            try
            {
                using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                {
                    return default(DatabaseHeader);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return null;
            }

            var size = BinaryPrimitives.ReadUInt16BigEndian(header[DATABASE_PAGE_SIZE..]);
            var counted = header[CHANGE_COUNTER..(CHANGE_COUNTER + 4)].SequenceEqual(header[VALID_FOR..(VALID_FOR + 4)])
                && PageSize(size == 1 ? LARGEST_PAGE : size) is { } page
                ? BinaryPrimitives.ReadUInt32BigEndian(header[DATABASE_PAGES..]) * page
                : (long?)null;
            return new DatabaseHeader(true, header[FORMAT_VERSIONS] == WAL_FORMAT && header[FORMAT_VERSIONS + 1] == WAL_FORMAT, counted);
        }

        /// <summary>Whether a file of this length ends within its header, or before the last page that the header counts.</summary>
        public bool IsCutShort(long length) => !IsWhole || length < Counted;
    }

    /// <summary>
    /// What a rollback journal holds, run by run as SQLite rolls it back: each run is a header that fills a sector, and the records that
    /// it counts, or all that follow where it counts so many that none could be counted, and the next one begins at the next sector. Only
    /// the first header's sizes count.
    /// </summary>
    /// <param name="EndsPartway">
    /// Whether a run counts records past the journal's end, or ends partway through one where it counts all that follow, or the journal
    /// stops past a run's records but short of the next run's header, as one that is still being copied in does: SQLite writes a run's
    /// count once its records are written.
    /// </param>
    /// <param name="Pages">The numbers of the pages that its records hold.</param>
    /// <param name="Had">How many pages the database had before the transaction, which rolling back gives it.</param>
    /// <param name="Page">The size of the pages that it holds, and so of the database's.</param>
    /// <param name="Sector">The size of the sector that each run's header fills.</param>
    private sealed record RollbackRuns(bool EndsPartway, HashSet<long> Pages, long Had, long Page, long Sector)
    {
        /// <summary>
        /// Whether rolling it back gives a database of this length every page that it had. Rolling back first cuts the file to that size,
        /// or lengthens it with a page of nothing at its end, so that a page past the end of the file that no record holds comes back
        /// empty, as in a copy cut short while it was still being written.
        /// </summary>
        public bool HoldsAllPast(long length)
        {
            var there = length / Page;
            if (Had - there > Pages.Count)
            {
                return false;
            }

            for (var past = there + 1; past <= Had; past++)
            {
                if (!Pages.Contains(past))
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>
        /// The runs of a journal, or null where its first header gives no sizes that they can be read by, as one whose sizes never
        /// reached the disk: the copy is then judged by its own header.
        /// </summary>
        public static RollbackRuns? Of(string journal)
        {
            Span<byte> header = stackalloc byte[ROLLBACK_PAGE_SIZE + 4];
            Span<byte> number = stackalloc byte[4];
            try
            {
                using var file = new FileStream(
                    journal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
                if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !IsRunHeader(header)
                    || SectorSize(BinaryPrimitives.ReadUInt32BigEndian(header[ROLLBACK_SECTOR_SIZE..])) is not { } sector
                    || PageSize(header[ROLLBACK_PAGE_SIZE..]) is not { } page)
                {
                    return null;
                }

                var (record, length, end) = (page + ROLLBACK_RECORD, file.Length, 0L);
                var had = BinaryPrimitives.ReadUInt32BigEndian(header[ROLLBACK_DATABASE_PAGES..]);
                var runs = new RollbackRuns(false, [], had, page, sector);
                for (var at = 0L; ;)
                {
                    if (at + header.Length > length)
                    {
                        // A whole journal ends where the records of its last run do, or goes on to hold the next run's header.
                        return length > end ? runs with { EndsPartway = true } : runs;
                    }

                    file.Position = at;
                    file.ReadExactly(header);
                    if (!IsRunHeader(header))
                    {
                        break;
                    }

                    var (counted, first) = (BinaryPrimitives.ReadUInt32BigEndian(header[ROLLBACK_RECORDS..]), at + sector);
                    var (records, isAll) = counted == uint.MaxValue ? (Math.Max(length - first, 0) / record, true) : (counted, false);
                    var present = Math.Min(records, Math.Max(length - first, 0) / record);
                    for (var i = 0L; i < present; i++)
                    {
                        file.Position = first + (i * record);
                        file.ReadExactly(number);
                        runs.Pages.Add(BinaryPrimitives.ReadUInt32BigEndian(number));
                    }

                    end = first + (records * record);
                    if (present < records || (isAll && length != end))
                    {
                        return runs with { EndsPartway = true };
                    }

                    if (isAll)
                    {
                        break;
                    }

                    at = (end + sector - 1) / sector * sector;
                }

                return runs;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A private copy that cannot be read is SQLite's to report.
                return null;
            }
        }

        private static bool IsRunHeader(ReadOnlySpan<byte> header) => header[..ROLLBACK_MAGIC.Length].SequenceEqual(ROLLBACK_MAGIC);

        /// <summary>The size of a sector that SQLite reads a journal by, which may be smaller than any page, or null for none.</summary>
        private static long? SectorSize(long sector) =>
            sector is >= SMALLEST_SECTOR and <= LARGEST_PAGE && (sector & (sector - 1)) == 0 ? sector : null;
    }

    /// <summary>What one read of a backup found, before it is judged.</summary>
    /// <param name="Reading">What SQLite read of it, or why it could not be read.</param>
    /// <param name="Unfinished">
    /// What of it ends partway, as a clause, where it does. Null too where the start could not read it as it stands.
    /// </param>
    /// <param name="Read">
    /// The header of the file that SQLite read, as it was before any journal was laid over it, where SQLite read the backup rather than a
    /// journal that it could read nothing in.
    /// </param>
    private readonly record struct Finding(Reading Reading, string? Unfinished = null, DatabaseHeader? Read = null);

    /// <summary>What a backup holds and whether it would pass the check at start, or why it cannot be read and what to do then.</summary>
    /// <param name="Error">Why it cannot be read, as a clause: "it is empty", say. Null where it was read.</param>
    /// <param name="Remedy">What the owner can do about that, as a sentence.</param>
    /// <param name="IsDamage">
    /// Whether what is there is damaged, so that SQLite could not read it, or it would fail the check and shows no account, rather than the
    /// start could not read it as it stands.
    /// </param>
    /// <param name="KeepsWritesInWal">Whether its header, once read, says that it keeps its newest writes in a "-wal".</param>
    /// <param name="EndsPartway">Whether it or its journal ends partway, as a file that is still being copied in does.</param>
    internal sealed record Reading(
        Holdings? Holdings,
        bool IsSound,
        string? Error = null,
        string? Remedy = null,
        bool IsDamage = false,
        bool KeepsWritesInWal = false,
        bool EndsPartway = false)
    {
        public static Reading Of(SqliteConnection connection) => new(Holdings.Of(connection), Backups.IsSound(connection));

        public static Reading Unread(string error, string remedy, bool isDamage = false) => new(null, false, error, remedy, isDamage);
    }
}
