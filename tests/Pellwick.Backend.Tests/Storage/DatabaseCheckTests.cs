using System.Collections.Concurrent;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Pellwick.Backend.Storage;

namespace Pellwick.Backend.Tests.Storage;

public sealed partial class DatabaseCheckTests : IDisposable
{
    private const int PAGE = 4096;
    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OPEN_TO_ALL = OWNER_ONLY | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode WRITABLE = (UnixFileMode)0b110_110_110;

    private FakeTimeProvider mTime = new(new DateTimeOffset(2025, 12, 31, 10, 0, 0, TimeSpan.Zero));
    private readonly List<string> mFolders = [];

    public void Dispose() => mFolders.ForEach(folder => Directory.Delete(folder, recursive: true));

    // Pages in the middle, which a plain open never reads, and the header, which it does.
    [Theory]
    [InlineData(0.4, 6)]
    [InlineData(0.0, 1)]
    public void A_damaged_database_stops_the_start_and_names_its_file_and_backup(double from, int pages)
    {
        var data = NewFolder();
        Fill(data, 60);
        var database = Path.Combine(data, "backend.db");
        Damage(database, from, pages);
        var before = File.ReadAllBytes(database);

        var refusal = Assert.Throws<DamagedDatabaseException>(() => Start(data));

        Assert.Equal(database, refusal.DatabasePath);
        Assert.Contains(database, refusal.Message);
        Assert.Contains(Backups.List(database).Single(), refusal.Message);
        Assert.Equal(before, File.ReadAllBytes(database));
    }

    // A server that was killed leaves its last writes in the journal beside the file, and a restored backup has no journal yet.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_database_is_left_as_it_was_found(bool hasJournal)
    {
        var data = NewFolder();
        Fill(data, 60);
        var database = Path.Combine(data, "backend.db");
        var found = NewFolder();
        var copy = Path.Combine(found, "backend.db");
        if (hasJournal)
        {
            using var server = Start(data);
            server.WriteSaveField(server.CreateGuest("late"), "itemdata", Save("late"));
            File.Copy(database, copy);
            File.Copy(database + "-wal", copy + "-wal");
        }
        else
        {
            File.Copy(Backups.List(database).Single(), copy);
        }

        Damage(copy, 0.4, 6);
        var files = Directory.GetFiles(found).ToDictionary(path => path, File.ReadAllBytes);

        Assert.Throws<DamagedDatabaseException>(() => Start(found));

        Assert.All(files, file => Assert.Equal(file.Value, File.Exists(file.Key) ? File.ReadAllBytes(file.Key) : null));
    }

    // A disk with no block left fails the check as it makes the file that SQLite shares between connections, a folder in place of the
    // journal fails it as it opens the journal, and one in place of the shared file lets SQLite only read, so that the set-up fails.
    [SkippableTheory]
    [InlineData("a full disk", "", "disk I/O error")]
    [InlineData("a folder in place of the journal", "-wal", "unable to open database file")]
    [InlineData("a folder in place of the shared memory", "-shm", "attempt to write a readonly database")]
    public void A_database_that_SQLite_cannot_use_is_refused_in_a_line_and_kept(string fault, string folderFor, string reason)
    {
        var folder = NewFolder();
        using var disk = fault == "a full disk" ? SmallDisk.Mount(folder, megabytes: 8) : null;
        var data = Path.Combine(folder, "server");
        var database = Path.Combine(data, "backend.db");
        var uids = Fill(data, 20);
        if (disk is null)
        {
            Directory.CreateDirectory(database + folderFor);
        }
        else
        {
            disk.FillUp();
        }

        var files = Directory.GetFiles(data, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);
        mTime.Advance(TimeSpan.FromHours(1));

        var refusal = Assert.Throws<InaccessibleDatabaseException>(() => Start(data));

        Assert.Equal(database, refusal.DatabasePath);
        Assert.Contains(database, refusal.Message);
        Assert.Contains($"(SQLite reports: {reason})", refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.All(files, file => Assert.Equal(file.Value, File.Exists(file.Key) ? File.ReadAllBytes(file.Key) : null));

        if (disk is null)
        {
            Directory.Delete(database + folderFor);
        }
        else
        {
            disk.Free();
        }

        using var server = Start(data);
        Assert.All(uids, uid => Assert.Equal(Save(uid), server.ReadSaveField(uid, "itemdata")));
    }

    [Fact]
    public void A_sound_start_leaves_a_backup_that_restores_with_the_data()
    {
        var data = NewFolder();
        var uids = Fill(data, 20);
        mTime.Advance(TimeSpan.FromHours(1));
        Start(data).Dispose();

        var newest = Backups.List(Path.Combine(data, "backend.db"));
        Assert.Equal(["backend-20251231-100000.db", "backend-20251231-110000.db"], newest.Select(Path.GetFileName));
        var restored = NewFolder();
        File.Copy(newest[^1], Path.Combine(restored, "backend.db"));
        using var server = Start(restored);
        Assert.All(uids, uid => Assert.Equal(Save(uid), server.ReadSaveField(uid, "itemdata")));
    }

    [Fact]
    public void Restarts_keep_the_newest_backup_of_each_of_the_last_seven_days()
    {
        var data = NewFolder();
        var folder = Backups.Folder(Path.Combine(data, "backend.db"));
        for (var day = 1; day <= 10; day++)
        {
            mTime.SetUtcNow(new DateTimeOffset(2026, 1, day, 8, 30, 0, TimeSpan.Zero));
            using var server = Start(data);
            if (day == 1)
            {
                server.CreateGuest("first");
            }
            else if (day == 4)
            {
                // Journals that a copy by hand brought along, which go with their backups: alone, they are nothing.
                File.WriteAllText(Path.Combine(folder, "backend-20260104-083000.db-wal"), "kept");
                File.WriteAllText(Path.Combine(folder, "backend-20260103-083000.db-wal"), "frames");
                File.WriteAllText(Path.Combine(folder, "backend-20260102-083000.db-journal"), "pages");
            }
        }

        // A morning of restarts.
        for (var restart = 0; restart < 5; restart++)
        {
            mTime.Advance(TimeSpan.FromMinutes(10));
            Start(data).Dispose();
        }

        string[] kept =
        [
            "backend-20260104-083000.db", "backend-20260104-083000.db-wal",
            .. Enumerable.Range(5, 5).Select(day => $"backend-202601{day:00}-083000.db"),
            "backend-20260110-085000.db", "backend-20260110-090000.db", "backend-20260110-091000.db", "backend-20260110-092000.db",
        ];
        Assert.Equal(kept, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    // After the clock was once ahead, copies named after the present would otherwise stay the newest until the clock passed them.
    [Fact]
    public void Backups_dated_after_the_present_are_kept_but_neither_counted_nor_named_first()
    {
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        mTime.SetUtcNow(new DateTimeOffset(2026, 3, 1, 8, 0, 0, TimeSpan.Zero));
        for (var start = 0; start < 4; start++)
        {
            using var server = Start(data);
            server.CreateGuest($"ahead-{start}");
            mTime.Advance(TimeSpan.FromMinutes(10));
        }

        // The clock is put right.
        mTime = new FakeTimeProvider(new DateTimeOffset(2026, 1, 10, 8, 0, 0, TimeSpan.Zero));
        for (var restart = 0; restart < 5; restart++)
        {
            mTime.Advance(TimeSpan.FromMinutes(10));
            using var server = Start(data);
            server.CreateGuest($"since-{restart}");
        }

        Assert.Equal(
            [.. Enumerable.Range(2, 4).Select(restart => $"backend-20260110-08{restart}000.db"),
                .. Enumerable.Range(0, 4).Select(start => $"backend-20260301-08{start}000.db")],
            Backups.List(database).Select(Path.GetFileName));

        // The newest copy dated at or before the present holds the accounts made since; one dated later does only when none does.
        mTime.Advance(TimeSpan.FromMinutes(10));
        Damage(database, 0.0, 1);
        Assert.Contains(Backups.List(database)[3], Assert.Throws<DamagedDatabaseException>(() => Start(data)).Message);
        Lose(database, "emptied", journal: null);
        Assert.Contains(Backups.List(database)[3], Assert.Throws<LostDatabaseException>(() => Start(data)).Message);
        Backups.List(database).Take(4).ToList().ForEach(File.Delete);
        Assert.Contains(Backups.List(database)[^1], Assert.Throws<LostDatabaseException>(() => Start(data)).Message);
    }

    // A full disk fails the copy once its temporary file is made.
    [Fact]
    public void A_backup_that_fails_says_so_in_a_line_and_leaves_nothing_behind()
    {
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        Fill(data, 20);
        mTime.Advance(TimeSpan.FromHours(1));
        var errors = new ConcurrentQueue<Exception>();
        using (var server = BackendServer.Start(Options(data) with { OnError = errors.Enqueue, RoomForBackup = 2 }))
        {
            server.CreateGuest("after");
        }

        var failure = Assert.IsType<BackupFailedException>(Assert.Single(errors));
        Assert.Contains(Backups.Folder(database), failure.Message);
        Assert.Contains("disk is full", failure.Message);
        Assert.Contains("made no backup", failure.Message);
        Assert.DoesNotContain('\n', failure.Message);
        Assert.Equal(["backend-20251231-100000.db"], Backups.List(database).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(Backups.Folder(database), "*.tmp*"));
    }

    // A backups folder that is no folder, as a link to a disk that is not mounted, is named for what it is, and left so.
    [SkippableTheory]
    [InlineData("a file")]
    [InlineData("a link")]
    public void A_backups_that_is_no_folder_makes_no_backup_and_says_what_it_is(string what)
    {
        Skip.If(what == "a link" && OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        var data = NewFolder();
        var backups = Backups.Folder(Path.Combine(data, "backend.db"));
        Fill(data, 1);
        Directory.Delete(backups, recursive: true);
        var unmounted = Path.Combine(NewFolder(), "unmounted");
        if (what == "a file")
        {
            File.WriteAllText(backups, "notes");
        }
        else
        {
            File.CreateSymbolicLink(backups, unmounted);
        }

        mTime.Advance(TimeSpan.FromHours(1));
        var errors = new ConcurrentQueue<Exception>();
        using (var server = BackendServer.Start(Options(data) with { OnError = errors.Enqueue }))
        {
            server.WaitForBackup();
            server.CreateGuest("after");
        }

        var failure = Assert.IsType<BackupFailedException>(Assert.Single(errors));
        Assert.Contains($"{backups} is no folder but {(what == "a file" ? what : $"a link to {unmounted}, where no folder is")}",
            failure.Message);
        Assert.DoesNotContain('\n', failure.Message);
        Assert.Equal(what == "a file", File.Exists(backups) && File.ResolveLinkTarget(backups, returnFinalTarget: false) is null);
        Assert.False(Path.Exists(unmounted));
    }

    // The owner's files that look like a copy that did not finish stay, whether or not this start's own copy fails, and whether or not
    // it is refused, as after a start that was killed while it read a backup.
    [Theory]
    [InlineData("serves")]
    [InlineData("fails its backup")]
    [InlineData("is refused")]
    public void A_start_sweeps_only_what_its_own_unfinished_copies_left(string start)
    {
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        int? room = start == "fails its backup" ? 2 : null;
        Fill(data, 1);
        mTime.Advance(TimeSpan.FromHours(1));
        var folder = Backups.Folder(database);
        var backup = "backend-20250101-000000.db";
        File.Copy(Backups.List(database).Single(), Path.Combine(folder, backup));
        string[] lookalikes =
        [
            "keep.tmp", "my.tmpl", "notes.tmp.txt", "backend.db.tmpcopy",
            "other-20250101-000000.db.tmp", "backend-old-20251231-090000.db.tmp", "backend-20251301-000000.db.tmp",
            "backend-20251231-090000.db.tmpl", "backend-20251231-090000.db.tmp.txt", "backend-20251231-090000.db.tmp-journal.bak",
        ];
        lookalikes.ToList().ForEach(name => File.WriteAllText(Path.Combine(folder, name), name));
        var files = Directory.GetFiles(folder).ToDictionary(path => path, File.ReadAllBytes);
        string[] leftovers = ["", "-journal", "-wal", "-shm"];
        leftovers.ToList().ForEach(journal => File.WriteAllText(Path.Combine(folder, $"backend-20251231-090000.db.tmp{journal}"), journal));

        var errors = new ConcurrentQueue<Exception>();
        if (start == "is refused")
        {
            Damage(database, 0.0, 1);
            Assert.Throws<DamagedDatabaseException>(() => Start(data));
        }
        else
        {
            BackendServer.Start(Options(data) with { OnError = errors.Enqueue, RoomForBackup = room }).Dispose();
        }

        Assert.Equal(room is null ? 0 : 1, errors.Count);
        string[] backups = [backup, "backend-20251231-100000.db", .. start == "serves" ? ["backend-20251231-110000.db"] : Array.Empty<string>()];
        Assert.Equal(
            lookalikes.Concat(backups).Order(StringComparer.Ordinal),
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All(files, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    // What a full disk or a failed copy leaves, and a file that a new server made. Older servers, which took such a file for a new
    // one, left empty backups newer than the good one.
    [Theory]
    [InlineData("emptied")]
    [InlineData("missing")]
    [InlineData("replaced")]
    public void A_lost_database_is_refused_while_a_backup_holds_its_accounts(string loss)
    {
        var (data, database) = WithBackupOfAccounts();
        var (empty, holding) = (Backups.List(database)[0], Backups.List(database)[^1]);
        File.Copy(empty, Path.Combine(Backups.Folder(database), "backend-20251231-113000.db"));
        Lose(database, loss, journal: null);
        var files = Directory.GetFiles(data, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);
        var backups = Backups.List(database);

        for (var start = 0; start < 4; start++)
        {
            mTime.Advance(TimeSpan.FromHours(1));
            var refusal = Assert.Throws<LostDatabaseException>(() => Start(data));

            Assert.Equal(database, refusal.DatabasePath);
            Assert.Contains(database, refusal.Message);
            Assert.Contains(holding, refusal.Message);
            Assert.Contains(Backups.Folder(database), refusal.Message);
        }

        Assert.Equal(backups, Backups.List(database));
        Assert.All(files, file => Assert.Equal(file.Value, File.Exists(file.Key) ? File.ReadAllBytes(file.Key) : null));
    }

    // A damaged backup whose accounts still read would fail the check once restored, and send the owner back to itself. Still, it says
    // that accounts were there, and perhaps more than in the older one that the steps go back to, so the owner is told to keep a copy
    // out of the rotation's reach.
    [Theory]
    [InlineData("older")]
    [InlineData("dated after the present")]
    [InlineData("none")]
    public void A_lost_database_is_sent_to_the_newest_backup_that_would_pass_the_check(string soundBackup)
    {
        var (data, database) = WithBackupOfAccounts();
        var (sound, damaged) = (Backups.List(database)[^1], Path.Combine(Backups.Folder(database), "backend-20251231-113000.db"));
        File.Copy(sound, damaged);
        Damage(damaged, 0.4, 6);
        if (soundBackup == "dated after the present")
        {
            var later = Path.Combine(Backups.Folder(database), "backend-20260301-080000.db");
            File.Move(sound, later);
            sound = later;
        }
        else if (soundBackup == "none")
        {
            File.Delete(sound);
        }

        Lose(database, "emptied", journal: null);
        mTime.Advance(TimeSpan.FromHours(1));

        var refusal = Assert.Throws<LostDatabaseException>(() => Start(data));

        var keep = $"a copy of it outside {Backups.Folder(database)}, in case it can be mended: the server deletes old backups there.";
        if (soundBackup == "none")
        {
            Assert.Contains($"{damaged} holds accounts", refusal.Message);
            Assert.Contains($"That backup would fail SQLite's check, so it is no way back. Keep {keep}", refusal.Message);
            Assert.DoesNotContain("To go back to", refusal.Message);
            return;
        }

        Assert.Contains($"The newer backup {damaged} holds accounts, and may hold more, but would fail SQLite's check, so it is no way back. "
            + $"Before you go back, keep {keep}", refusal.Message);
        Assert.Equal(1L, FollowWayBack(data, refusal.Message, sound));
    }

    // A backup whose first page is damaged cannot say whether it held accounts, so it is taken to have held them. Older servers
    // started as new ones beside it, and their rotation in time deleted it. Beside the way back to an older one, it is named as one
    // that may hold more.
    [Theory]
    [InlineData("emptied", false)]
    [InlineData("missing", false)]
    [InlineData("replaced", false)]
    [InlineData("emptied", true)]
    public void A_lost_database_is_refused_beside_a_backup_that_cannot_be_read(string loss, bool hasSoundBackup)
    {
        var (data, database) = WithBackupOfAccounts();
        var (older, newer) = (Backups.List(database)[^1], Path.Combine(Backups.Folder(database), "backend-20251231-113000.db"));
        File.Copy(older, newer);
        Damage(newer, 0.0, 1);
        if (!hasSoundBackup)
        {
            Damage(older, 0.0, 1);
        }

        Lose(database, loss, journal: null);
        var files = Directory.GetFiles(data, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);

        for (var start = 0; start < 2; start++)
        {
            mTime.Advance(TimeSpan.FromHours(1));
            var refusal = Assert.Throws<LostDatabaseException>(() => Start(data));

            Assert.Contains(database, refusal.Message);
            Assert.Contains(hasSoundBackup ? $"To go back to {older}," : $"its backup {newer} cannot be read (SQLite reports: ", refusal.Message);
            Assert.Equal(hasSoundBackup, refusal.Message.Contains($"The newer backup {newer} may hold more accounts, but cannot be read "
                + "(SQLite reports: ", StringComparison.Ordinal));
            Assert.Contains($"{(hasSoundBackup ? "Before you go back, keep" : "Keep")} a copy of it outside {Backups.Folder(database)}, in "
                + "case it can be mended", refusal.Message);
            Assert.Contains(Backups.Folder(database), refusal.Message);
        }

        Assert.All(files, file => Assert.Equal(file.Value, File.Exists(file.Key) ? File.ReadAllBytes(file.Key) : null));
    }

    // SQLite drops a journal beside a file that has no pages, and the journal may hold the last writes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_emptied_database_is_refused_while_its_journal_holds_writes(bool hasBackups)
    {
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        Fill(data, 1);
        mTime.Advance(TimeSpan.FromHours(1));
        var journal = WithJournal(data);
        var holding = Backups.List(database)[^1];
        if (!hasBackups)
        {
            Directory.Delete(Backups.Folder(database), recursive: true);
        }

        Lose(database, "emptied beside its journal", journal);

        var refusal = Assert.Throws<DamagedDatabaseException>(() => Start(data));

        Assert.Contains(database + "-wal", refusal.Message);
        Assert.Equal(hasBackups, refusal.Message.Contains(holding, StringComparison.Ordinal));
        Assert.Equal(journal, File.ReadAllBytes(database + "-wal"));
        Assert.Equal(0, new FileInfo(database).Length);
    }

    // A backup copied by hand from a running server keeps its last writes in the journal copied beside it, and holds no accounts
    // without it: read alone, it would let the start make a new server, whose backups would in time push it out. A backup is never
    // read apart from such a journal, nor is anything made or changed beside it, and the way back to it takes the journal along. A
    // journal that others may write, or a link in its place, could hold anyone's pages, which going back would lay over the backup: it
    // is named as no way back, as such a backup is. An empty "-wal" is what SQLite leaves once it has folded the writes in: no journal.
    [SkippableTheory]
    [InlineData("-wal", "missing", "empty")]
    [InlineData("-wal", "missing", "own")]
    [InlineData("-wal", "replaced", "own")]
    [InlineData("-wal", "damaged", "own")]
    [InlineData("-journal", "missing", "of the other kind")]
    [InlineData("-journal", "missing", "cleared")]
    [InlineData("-wal", "missing", "writable")]
    [InlineData("-wal", "damaged", "writable")]
    [InlineData("-journal", "missing", "a link")]
    public void A_backup_is_never_read_without_the_journal_beside_it(string journal, string loss, string kept)
    {
        var isLoose = kept is "writable" or "a link";
        Skip.If(isLoose && OperatingSystem.IsWindows(), "Windows keeps no Unix modes, and follows a link to a file.");
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        var copy = Path.Combine(Backups.Folder(database), "backend-20251231-100500.db");
        using (var server = Start(data))
        {
            server.WaitForBackup();
            server.CreateGuest("first");
            if (kept is "empty" or "cleared")
            {
                Run(database, "PRAGMA wal_checkpoint(TRUNCATE)");
            }

            File.Copy(database, copy);
            if (kept is "empty" or "cleared")
            {
                // A rollback journal's header is cleared once its transaction is done, and it then has nothing to roll back.
                WriteOwnFile(copy + journal, new byte[kept == "empty" ? 0 : PAGE]);
            }
            else if (kept == "a link")
            {
                var elsewhere = Path.Combine(NewFolder(), "journal");
                File.Copy(database + "-wal", elsewhere);
                File.CreateSymbolicLink(copy + journal, elsewhere);
            }
            else
            {
                File.Copy(database + "-wal", copy + journal);
            }
        }

        if (kept == "writable" && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(copy + journal, WRITABLE);
        }

        if (loss == "damaged")
        {
            Damage(database, 0.0, 1);
        }
        else
        {
            Lose(database, loss, journal: null);
        }

        var files = Directory.GetFileSystemEntries(Backups.Folder(database)).ToDictionary(path => path, File.ReadAllBytes);
        mTime.Advance(TimeSpan.FromHours(1));

        var refusal = Assert.IsAssignableFrom<RefusedDatabaseException>(Record.Exception(() => Start(data)));

        if (kept == "of the other kind")
        {
            // The frames of a "-wal" under the name of a "-journal": SQLite would pass over all of them.
            Assert.Contains($"SQLite can read nothing in the journal {copy + journal} beside it", refusal.Message);
            Assert.Contains($"Keep a copy of it and {copy + journal} outside {Backups.Folder(database)}, in case they can be mended: the "
                + "server deletes old backups there.", refusal.Message);
            Assert.DoesNotContain("To go back to", refusal.Message);
        }
        else if (!isLoose)
        {
            Assert.Equal(kept != "empty", refusal.Message.Contains($"its journal {copy + journal}", StringComparison.Ordinal));
        }
        else
        {
            Assert.Contains($"{copy + journal} in its backups folder", refusal.Message);
            Assert.DoesNotContain("To go back to", refusal.Message);
        }

        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Equal(files.Keys.Order(), Directory.GetFileSystemEntries(Backups.Folder(database)).Order());
        Assert.All(files, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        if (kept == "writable" && !OperatingSystem.IsWindows())
        {
            Assert.Equal(WRITABLE, File.GetUnixFileMode(copy + journal));
        }

        if (kept is not "of the other kind" && !isLoose)
        {
            Assert.True(FollowWayBack(data, refusal.Message, copy) > 0);
        }
    }

    // The owner's own sqlite3 folds a hand copy's journal into it as it closes on the copy, and deletes the journal, or keeps it open and
    // begins it anew, at the same length; a copy that is still being written grows. Whenever that happens, the start has read each
    // backup once, with the journal that it found beside it, so a copy that holds accounts with its journal or without it is never passed
    // over on both readings, nor read with a journal that it was not listed with, or with one that began anew after the copy was read.
    [Theory]
    [InlineData("folded", "backup", 1, "changed while they were read")]
    [InlineData("folded", "backup", 2, "holds accounts")]
    [InlineData("grown", "backup", 1, "changed while they were read")]
    [InlineData("grown", "journal", 1, "changed while they were read")]
    [InlineData("begun anew", "journal", 1, "changed while they were read")]
    public void A_journal_that_changes_while_the_start_reads_never_lets_it_serve_as_new(string change, string file, int atRead, string said)
    {
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        string copy;
        using (var server = Start(data))
        {
            server.WaitForBackup();
            server.CreateGuest("first");
            server.CreateGuest("second");
            copy = CopyByHand(server, database, "20251231-100500");
        }

        Lose(database, "missing", journal: null);
        mTime.Advance(TimeSpan.FromHours(1));
        var changed = file == "backup" ? copy : copy + "-wal";
        var reads = new Dictionary<string, int>();
        using var owner = new SqliteConnection($"Data Source={copy};Pooling=False");
        void BeforeRead(string path)
        {
            reads[path] = reads.GetValueOrDefault(path) + 1;
            if (path != changed || reads[path] != atRead)
            {
                return;
            }

            switch (change)
            {
                case "folded":
                    Run(copy, "SELECT count(*) FROM accounts");
                    break;
                case "grown":
                    File.AppendAllText(changed, "more");
                    break;
                default:
                    // Open on the copy until the start is done, so that the journal stays; what it writes next begins the journal again.
                    owner.Open();
                    using (var command = owner.CreateCommand())
                    {
                        command.CommandText = "PRAGMA wal_checkpoint(RESTART); CREATE TABLE notes (line TEXT);";
                        command.ExecuteNonQuery();
                    }

                    break;
            }
        }

        var length = new FileInfo(copy + "-wal").Length;
        var refusal = Assert.Throws<LostDatabaseException>(() => BackendServer.Start(Options(data) with { BeforeBackupRead = BeforeRead }));

        Assert.Contains(said, refusal.Message);
        Assert.All(reads.Values, count => Assert.Equal(1, count));
        Assert.Empty(Directory.GetFiles(Backups.Folder(database), "*.tmp*"));
        if (change == "begun anew")
        {
            Assert.Equal(length, new FileInfo(copy + "-wal").Length);
        }

        // What the start could not read is no way back, until a start reads it as it is now.
        if (said.StartsWith("changed", StringComparison.Ordinal))
        {
            Assert.Contains("Start again to read them as they are now.", refusal.Message);
            Assert.DoesNotContain("To go back to", refusal.Message);
            refusal = Assert.Throws<LostDatabaseException>(() => Start(data));
        }

        Assert.Equal(4L, FollowWayBack(data, refusal.Message, copy));
    }

    // A copy made by hand a second after the server's own backup holds the accounts made since, in its journal. Going back to the older
    // one would lose them, and four starts later the rotation would delete the copy. A copy that only mending would help is named
    // beside the older backup, so that the owner sees both; one that room would let the start read is named alone, until it is read.
    // A copy read without the -wal that the owner has elsewhere is the way back, taking the -wal along.
    [SkippableTheory]
    [InlineData("whole")]
    [InlineData("damaged")]
    [InlineData("no room to read it")]
    [InlineData("elsewhere")]
    [InlineData("elsewhere, beside an empty -journal")]
    [InlineData("being copied in")]
    public void The_way_back_is_the_newest_backup_that_holds_accounts_a_hand_copy_with_its_journal_among_them(string journal)
    {
        var folder = NewFolder();
        using var disk = journal == "no room to read it" ? SmallDisk.Mount(folder, megabytes: 8) : null;
        var data = Path.Combine(folder, "server");
        var database = Path.Combine(data, "backend.db");
        var copy = WithHandCopy(data, 2, "20251231-110001");

        var (older, aside) = (Backups.List(database)[^2], Path.Combine(NewFolder(), "backend.db-wal"));
        if (journal == "damaged")
        {
            Damage(copy + "-wal", 0.0, 1);
        }
        else if (journal == "being copied in")
        {
            // Cut partway through a page, after the commits that give the copy's older accounts.
            File.Copy(copy + "-wal", aside);
            File.WriteAllBytes(copy + "-wal", File.ReadAllBytes(aside)[..^1000]);
        }
        else if (journal.StartsWith("elsewhere", StringComparison.Ordinal))
        {
            File.Move(copy + "-wal", aside);
            if (journal != "elsewhere")
            {
                WriteOwnFile(copy + "-journal", []);
            }
        }

        Lose(database, "missing", journal: null);
        disk?.FillUp();
        var files = Directory.GetFileSystemEntries(Backups.Folder(database)).ToDictionary(path => path, File.ReadAllBytes);
        mTime.Advance(TimeSpan.FromHours(1));

        var refusal = Assert.Throws<LostDatabaseException>(() => Start(data));

        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Equal(files.Keys.Order(), Directory.GetFileSystemEntries(Backups.Folder(database)).Order());
        Assert.All(files, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        switch (journal)
        {
            case "damaged":
                Assert.Contains($"To go back to {older},", refusal.Message);
                Assert.Contains($"{copy} may hold more accounts", refusal.Message);
                return;
            case "no room to read it":
                Assert.DoesNotContain("To go back to", refusal.Message);
                Assert.Contains($"{copy} may hold more accounts", refusal.Message);
                disk!.Free();
                refusal = Assert.Throws<LostDatabaseException>(() => Start(data));
                break;
            case "being copied in":
                // The copy is the way back, once it is whole.
                Assert.Contains($"The backup {copy} or its journal ends partway, as a file that is still being copied in does: if it is, "
                    + $"let the copy finish before taking these steps. To go back to {copy},", refusal.Message);
                File.Copy(aside, copy + "-wal", overwrite: true);
                break;
            case "elsewhere" or "elsewhere, beside an empty -journal":
                Assert.Contains(", and its -wal, if you have one elsewhere, as backend.db-wal.", refusal.Message);
                Assert.Equal(4L, FollowWayBack(data, refusal.Message, copy, walElsewhere: aside));
                return;
        }

        Assert.Contains($"its journal {copy}-wal as backend.db-wal", refusal.Message);
        Assert.Equal(4L, FollowWayBack(data, refusal.Message, copy));
    }

    // A backup is read by its address, in which a name may hold what an address gives a meaning to, and whatever journal the file says
    // that it keeps, nothing is made beside it.
    [Theory]
    [InlineData("with space")]
    [InlineData("100%41 sure")]
    [InlineData("what?mode=rwc&vfs=unix#part")]
    [InlineData("sauté 日本")]
    public void A_backup_is_read_wherever_its_folder_is_named(string name)
    {
        var data = Path.Combine(NewFolder(), name);
        var database = Path.Combine(data, "backend.db");
        Fill(data, 1);
        mTime.Advance(TimeSpan.FromHours(1));
        Start(data).Dispose();
        var holding = Backups.List(database)[^1];
        Run(holding, "PRAGMA journal_mode = WAL");
        Lose(database, "missing", journal: null);
        var found = Directory.GetFiles(Backups.Folder(database)).Order(StringComparer.Ordinal).ToList();

        var refusal = Assert.Throws<LostDatabaseException>(() => Start(data));

        Assert.Contains($"its backup {holding} holds accounts", refusal.Message);
        Assert.Equal(found, Directory.GetFiles(Backups.Folder(database)).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("missing", "no backups")]
    [InlineData("emptied", "only empty backups")]
    [InlineData("accounts deleted", "backups with accounts")]
    public void A_database_without_accounts_starts_when_no_backup_says_that_it_lost_them(string state, string backups)
    {
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        Start(data).Dispose();
        if (backups == "backups with accounts")
        {
            Fill(data, 2);
            mTime.Advance(TimeSpan.FromHours(1));
            Start(data).Dispose();
        }
        else if (backups == "no backups")
        {
            Directory.Delete(Backups.Folder(database), recursive: true);
        }

        if (state == "accounts deleted")
        {
            // As the players' withdrawals leave it.
            Run(database, "PRAGMA foreign_keys = ON; DELETE FROM accounts;");
        }
        else
        {
            Lose(database, state, journal: null);
        }

        mTime.Advance(TimeSpan.FromHours(1));
        using var server = Start(data);
        server.CreateGuest("newcomer");
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void Only_the_owner_may_read_the_database_its_journal_and_its_backups()
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows keeps no Unix modes");

        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        var journals = new[] { database, database + "-wal", database + "-shm" };
        using (var server = Start(data))
        {
            server.CreateGuest("first");
            Assert.All(journals, path => Assert.Equal(OWNER_ONLY, File.GetUnixFileMode(path)));
        }

        // As older servers left them.
        Backups.List(database).ForEach(path => File.SetUnixFileMode(path, OPEN_TO_ALL));
        File.SetUnixFileMode(database, OPEN_TO_ALL);
        File.SetUnixFileMode(
            Backups.Folder(database), OPEN_TO_ALL | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        mTime.Advance(TimeSpan.FromHours(1));
        using (var server = Start(data))
        {
            server.CreateGuest("second");
            Assert.All(journals, path => Assert.Equal(OWNER_ONLY, File.GetUnixFileMode(path)));
        }

        Assert.Equal(2, Backups.List(database).Count);
        Assert.All(Backups.List(database), path => Assert.Equal(OWNER_ONLY, File.GetUnixFileMode(path)));
        Assert.Equal(OWNER_ONLY | UnixFileMode.UserExecute, File.GetUnixFileMode(Backups.Folder(database)));
    }

    /// <summary>Overwrites whole pages with noise, from this fraction of the file on.</summary>
    private static void Damage(string database, double from, int pages)
    {
        var garbage = new byte[pages * PAGE];
        new Random(3).NextBytes(garbage);
        using var file = new FileStream(database, FileMode.Open, FileAccess.Write);
        file.Position = (long)(file.Length / PAGE * from) * PAGE;
        file.Write(garbage);
    }

    /// <summary>Leaves the database as a lost one is found. The journal, if one is given, stays beside it.</summary>
    private void Lose(string database, string loss, byte[]? journal)
    {
        switch (loss)
        {
            case "emptied":
                File.WriteAllBytes(database, []);
                File.Delete(database + "-wal");
                break;
            case "emptied beside its journal":
                File.WriteAllBytes(database, []);
                File.WriteAllBytes(database + "-wal", journal!);
                break;
            case "missing":
                File.Delete(database);
                File.Delete(database + "-wal");
                break;
            case "replaced":
                var other = NewFolder();
                Start(other).Dispose();
                File.Copy(Path.Combine(other, "backend.db"), database, overwrite: true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(loss));
        }

        File.Delete(database + "-shm");
    }

    /// <summary>A server folder whose newest backup holds an account.</summary>
    private (string Data, string Database) WithBackupOfAccounts()
    {
        var data = NewFolder();
        Fill(data, 1);
        mTime.Advance(TimeSpan.FromHours(1));
        Start(data).Dispose();
        return (data, Path.Combine(data, "backend.db"));
    }

    /// <summary>Starts the server once more, and answers its journal as a killed server would have left it.</summary>
    private byte[] WithJournal(string data)
    {
        using var server = Start(data);
        server.WriteSaveField(server.CreateGuest("late"), "itemdata", Save("late"));
        return File.ReadAllBytes(Path.Combine(data, "backend.db-wal"));
    }

    /// <summary>
    /// Copies the running server's database and its journal by hand, as a backup taken at this time, once two accounts more than the
    /// file holds have been made: read alone, the copy lacks them.
    /// </summary>
    private static string CopyByHand(BackendServer server, string database, string stamp)
    {
        Run(database, "PRAGMA wal_checkpoint(TRUNCATE)");
        server.CreateGuest($"{stamp}-a");
        server.CreateGuest($"{stamp}-b");
        var copy = Path.Combine(Backups.Folder(database), $"backend-{stamp}.db");
        File.Copy(database, copy);
        File.Copy(database + "-wal", copy + "-wal");
        return copy;
    }

    /// <summary>
    /// Goes back to the backup as the refusal's steps say, with the journal that they name beside it, and answers how many accounts the
    /// server that then starts holds.
    /// </summary>
    /// <param name="walElsewhere">The -wal of a copy that keeps its newest writes in one, where the owner has it.</param>
    private long FollowWayBack(string data, string refusal, string backup, string? walElsewhere = null)
    {
        Assert.Contains($"To go back to {backup}, move backend.db, backend.db-wal and backend.db-shm out of {data}, and copy the backup "
            + "there as backend.db", refusal);
        var database = Path.Combine(data, "backend.db");
        var aside = NewFolder();
        foreach (var file in (string[])[database, database + "-wal", database + "-shm"])
        {
            if (File.Exists(file))
            {
                File.Move(file, Path.Combine(aside, Path.GetFileName(file)));
            }
        }

        File.Copy(backup, database);
        foreach (var journal in (string[])["-wal", "-journal"])
        {
            if (refusal.Contains($"its journal {backup}{journal} as backend.db{journal}", StringComparison.Ordinal))
            {
                File.Copy(backup + journal, database + journal);
            }
        }

        if (walElsewhere is not null && refusal.Contains("and its -wal, if you have one elsewhere, as backend.db-wal", StringComparison.Ordinal))
        {
            File.Copy(walElsewhere, database + "-wal");
        }

        Start(data).Dispose();
        return (long)Scalar(database, "SELECT count(*) FROM accounts")!;
    }

    /// <summary>
    /// Starts the server six times more, an hour apart, more than the rotation needs to delete a backup, and answers how many accounts
    /// it then holds.
    /// </summary>
    private long AfterSixStarts(string data)
    {
        for (var i = 0; i < 6; i++)
        {
            mTime.Advance(TimeSpan.FromHours(1));
            using var server = Start(data);
            server.WaitForBackup();
        }

        return (long)Scalar(Path.Combine(data, "backend.db"), "SELECT count(*) FROM accounts")!;
    }

    /// <summary>
    /// A server folder with this many accounts in its older backups, and a backup copied by hand an hour later, once two more accounts
    /// were made, which holds them only in its journal. Answers the copy's path.
    /// </summary>
    private string WithHandCopy(string data, int accounts, string stamp)
    {
        Fill(data, accounts);
        mTime.Advance(TimeSpan.FromHours(1));
        using var server = Start(data);
        server.WaitForBackup();
        return CopyByHand(server, Path.Combine(data, "backend.db"), stamp);
    }

    private static object? Scalar(string database, string query)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = query;
        return command.ExecuteScalar();
    }

    private static void Run(string database, string script)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
    }

    /// <summary>Writes a new file that only its owner may write, as the server's own are, whatever the umask of the test's user.</summary>
    private static void WriteOwnFile(string path, byte[] bytes)
    {
        File.WriteAllBytes(path, bytes);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, OWNER_ONLY);
        }
    }

    private static string Save(string uid) => $$"""{"10016":{"count":{{uid.Length}}},"owner":"{{uid}}","padding":"{{new string('p', 3000)}}"}""";

    private string NewFolder()
    {
        var folder = Directory.CreateTempSubdirectory("pellwick-backups-").FullName;
        mFolders.Add(folder);
        return folder;
    }

    private BackendServer Start(string data) => BackendServer.Start(Options(data));

    private BackendOptions Options(string data) => new()
    {
        DataDirectory = data,
        ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Fixtures"),
        Time = mTime,
        OnError = error => Assert.Fail(error.ToString()),
    };

    /// <summary>A database made by the server, with this many accounts that each have a save, and its first backup, which has none.</summary>
    private List<string> Fill(string data, int accounts)
    {
        using var server = Start(data);
        server.WaitForBackup();
        var uids = Enumerable.Range(0, accounts).Select(i => server.CreateGuest($"guest-{i}")).ToList();
        uids.ForEach(uid => server.WriteSaveField(uid, "itemdata", Save(uid)));
        return uids;
    }
}
