using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Pellwick.Backend.Storage;

namespace Pellwick.Backend.Tests.Storage;

public sealed partial class DatabaseCheckTests
{
    private const string NEWER = "20251231-110001";

    // The accounts in a backup whose journal takes megabytes to read.
    private const int CROWD = 150;

    public static TheoryData<string, string, bool> UnreadBackups()
    {
        string[] reasons =
        [
            "truncated while read", "rewritten while read", "rewritten with its write time put back", "empty", "damaged",
            "journal rewritten while read", "rewritten while its journal is read", "journal without its header", "no room",
            "no room for its index", "no room beside an empty -journal", "copied without its -wal", "copied young beside an empty -wal",
            "copied beside an empty -journal", "copied beside a -wal cut short", "copied beside a -wal cut in its first frame",
            "copied young, truncated once looked at", "cut in its header", "cut in its header beside its journal",
            "journal cut in its header", "rollback journal cut in its header", "cut short beside an empty -journal",
            "cut short beside its hot journal", "journal cut where a record ends", "journal cut where a later run begins",
            "cut short beside a journal with a torn header",
            "a -wal copied in beside an empty -journal while read",
            "journal cut short while copied in", "journal cut before the accounts that it rolls back", "a journal alone",
            "cut short while copied in", "torn, its journal elsewhere", "torn beside an empty -journal",
            "journal whole beside a damaged copy", "taken in the middle of a transaction",
            "taken in the middle of a transaction beside an empty -journal",
            "cannot be opened, its journal elsewhere", "cannot be opened beside an empty -journal",
            "cut where its last page begins beside its hot journal", "cut in its last page beside its hot journal",
            "no room for a long -wal's index", "no room to roll back past the copy's end",
        ];
        var rows = new TheoryData<string, string, bool>();
        foreach (var reason in reasons)
        {
            foreach (var state in (string[])["missing", "damaged"])
            {
                rows.Add(reason, state, false);
                rows.Add(reason, state, true);
            }
        }

        return rows;
    }

    // A newer backup that holds accounts cannot be read. The start says why, and what to do then, and gives steps back only to a backup
    // that it read and that would start once restored, so that following them, or doing what it says and starting again, ends in a
    // server that serves, or in the same refusal where only mending would help. Each change lands the moment before the start reads.
    [SkippableTheory]
    [MemberData(nameof(UnreadBackups))]
    public void A_refusal_gives_steps_back_only_to_a_backup_that_it_read_and_that_would_start(string reason, string state, bool olderHolds)
    {
        var folder = NewFolder();
        Skip.If(reason.Contains("rewritten", StringComparison.Ordinal) && !StampsEveryChange(folder),
            "This disk stamps changes too coarsely to tell a file rewritten in place at once.");
        Skip.If(reason.Contains("write time", StringComparison.Ordinal) && !Posix.HasDescriptors,
            "Only statx tells when a file last changed, rather than when its bytes were last written.");
        var isRoom = reason.StartsWith("no room", StringComparison.Ordinal);
        using var disk = isRoom ? SmallDisk.Mount(folder, megabytes: 24) : null;
        var data = Path.Combine(folder, "server");
        var database = Path.Combine(data, "backend.db");
        var newer = WithHandCopy(data, olderHolds ? 1 : 0, NEWER);

        var (older, journal, aside) = (Backups.List(database)[^2], newer + "-wal", Path.Combine(NewFolder(), "aside"));
        var isCopy = reason.StartsWith("copied", StringComparison.Ordinal);
        if (!reason.Contains("journal", StringComparison.Ordinal) && !isRoom && !isCopy)
        {
            // The copy's own sqlite3 folds the journal into it: it holds its accounts alone.
            Run(newer, "PRAGMA wal_checkpoint(TRUNCATE)");
        }

        if (state == "damaged")
        {
            Damage(database, 0.0, 1);
        }
        else
        {
            Lose(database, "missing", journal: null);
        }

        var whole = File.ReadAllBytes(newer);
        var changed = reason.StartsWith("journal", StringComparison.Ordinal) ? journal : newer;
        Action<string>? seam = null, afterLook = null;
        switch (reason)
        {
            case "truncated while read":
                seam = path => File.WriteAllBytes(path, []);
                break;
            case "rewritten while read":
            case "journal rewritten while read":
                seam = path => File.WriteAllBytes(path, File.ReadAllBytes(path));
                break;
            case "rewritten with its write time put back":
                // A copy put back in place with cp -p, which gives the file the copy's time of writing, to the nanosecond.
                seam = path =>
                {
                    Assert.True(SystemCommand.Run("cp", "-p", path, aside));
                    Assert.True(SystemCommand.Run("cp", "-p", aside, path));
                };
                break;
            case "rewritten while its journal is read":
                // The backup is looked at again once its journal is copied.
                changed = journal;
                seam = _ => File.WriteAllBytes(newer, File.ReadAllBytes(newer));
                break;
            case "empty":
                File.WriteAllBytes(newer, []);
                break;
            case "damaged":
                Damage(newer, 0.0, 1);
                break;
            case "journal without its header":
                using (var file = new FileStream(journal, FileMode.Open, FileAccess.Write))
                {
                    file.Write(new byte[32]);
                }

                break;
            case "no room":
                // A journal of a few megabytes, whose pages the read lays over the copy of the backup, where they are new.
                CopyOfRunning(newer, restarted: true, crowd: CROWD);
                disk!.FillUp();
                break;
            case "no room beside an empty -journal":
                // A copy that keeps its writes in a -wal, which SQLite makes beside it, with its index, once it has rolled back. At this
                // length, asking too little room for the index is not hidden by rounding the figure up.
                Run(newer, "PRAGMA wal_checkpoint(TRUNCATE); CREATE TABLE notes (line BLOB)");
                while ((long)Scalar(newer, "PRAGMA page_count")! < 68)
                {
                    Run(newer, "INSERT INTO notes VALUES (randomblob(3000))");
                }

                WriteOwnFile(newer + "-journal", []);
                disk!.FillUp();
                break;
            case "no room for a long -wal's index":
                WithLongWal(newer, LONG_WAL);
                disk!.FillUp();
                break;
            case "no room to roll back past the copy's end":
                CutShortBesideItsJournal(newer);
                disk!.FillUp();
                break;
            case "no room for its index":
                // Room for the copies of the backup and its journal, but not for the file that SQLite shares beside them.
                disk!.FillUp(leaving: new FileInfo(newer).Length + new FileInfo(journal).Length);
                break;
            case "copied without its -wal":
                // A copy of a running server that was restarted since it was made: its tables are in the file, its accounts in the -wal,
                // which the owner left elsewhere.
                CopyOfRunning(newer, restarted: true);
                File.Move(journal, aside, overwrite: true);
                Assert.Equal(0L, Scalar($"file:{newer}?immutable=1", "SELECT count(*) FROM accounts"));
                break;
            case "torn, its journal elsewhere" or "torn beside an empty -journal" or "cannot be opened, its journal elsewhere"
                or "cannot be opened beside an empty -journal":
                // As when the owner's cp read a page before the running server folded it in from the -wal, and one after: the -wal
                // that the owner left elsewhere puts the page right, whatever rollback journal stands beside the copy, and every page
                // that it holds, without which SQLite cannot read the copy at all.
                TearAPageThatItsWalHolds(newer, every: reason.StartsWith("cannot", StringComparison.Ordinal));
                File.Move(journal, aside, overwrite: true);
                if (reason.EndsWith("beside an empty -journal", StringComparison.Ordinal))
                {
                    WriteOwnFile(newer + "-journal", []);
                }

                break;
            case "taken in the middle of a transaction" or "taken in the middle of a transaction beside an empty -journal":
                TakenMidTransaction(newer);
                if (reason.EndsWith("-journal", StringComparison.Ordinal))
                {
                    // Its journal as a writer in truncate mode empties it, which is named to keep along with the copy.
                    WriteOwnFile(newer + "-journal", []);
                }

                break;
            case "journal whole beside a damaged copy":
                // A journal that ends where its last page does, whose sector is not its page size, says nothing of a copy that is damaged.
                CutShortBesideItsJournal(newer);
                Damage(newer, 0.5, 1);
                break;
            case "copied beside an empty -journal":
                // What a rollback journal leaves once its transaction is done says nothing of the writes in a -wal.
                CopyOfRunning(newer, restarted: true);
                File.Move(journal, aside, overwrite: true);
                WriteOwnFile(newer + "-journal", []);
                break;
            case "copied young, truncated once looked at":
                // As the owner puts the copy back in place, its -wal not yet beside it, truncating the file right after the start's last
                // look at it: what the start saw then is a copy that holds its accounts in a -wal.
                CopyOfRunning(newer, restarted: false);
                File.Move(journal, aside, overwrite: true);
                whole = File.ReadAllBytes(newer);
                afterLook = path => File.WriteAllBytes(path, []);
                break;
            case "copied beside a -wal cut short":
                // As while the owner's cp still writes the -wal of a copy that holds its first page alone: SQLite reads the tables that
                // its first commits made, and no account.
                CopyOfRunning(newer, restarted: false);
                File.Copy(journal, aside);
                CutBeforeAccounts(newer);
                break;
            case "copied beside a -wal cut in its first frame":
                // Before SQLite can use a frame of it.
                CopyOfRunning(newer, restarted: false);
                File.Copy(journal, aside);
                File.WriteAllBytes(journal, File.ReadAllBytes(journal)[..(32 + 24 + 1000)]);
                break;
            case "journal cut short while copied in":
                // As while the owner's cp still writes the journal that rolling the copy back needs: SQLite would roll half of it back.
                journal = newer + "-journal";
                CutShortBesideItsJournal(newer);
                File.Copy(journal, aside);
                File.WriteAllBytes(journal, File.ReadAllBytes(journal)[..((int)new FileInfo(journal).Length / 2)]);
                break;
            case "a journal alone":
                // As while the owner copies a backup in, its -wal first.
                File.Move(newer, aside);
                break;
            case "cut short while copied in":
                // Half its pages, as while the owner's cp writes it: SQLite would read it as damaged.
                File.WriteAllBytes(newer, whole[..(whole.Length / PAGE / 2 * PAGE)]);
                break;
            case "cut in its header" or "cut in its header beside its journal":
                // As a copier whose first write is small leaves it: SQLite would call it no database.
                File.WriteAllBytes(newer, whole[..(reason == "cut in its header" ? 50 : 10)]);
                break;
            case "journal cut where a record ends" or "journal cut where a later run begins":
                // A hot journal that holds every page of the copy as it was before its transaction wrote over them all, cut where a
                // record ends, or where a run of it ends and the next would begin, as a copier stopped by a full disk leaves it: SQLite
                // would roll part of it back.
                journal = newer + "-journal";
                Run(newer, "PRAGMA journal_mode = DELETE");
                var pages = (int)(new FileInfo(newer).Length / PAGE);
                var starts = HotJournal(newer, File.ReadAllBytes(newer), runs: reason == "journal cut where a record ends" ? 1 : 2);
                Damage(newer, 0.0, pages);
                File.Copy(journal, aside);
                var cut = starts.Length > 1 ? starts[1] : 512 + (pages / 2 * (PAGE + 8));
                File.WriteAllBytes(journal, File.ReadAllBytes(journal)[..(int)cut]);
                break;
            case "journal cut before the accounts that it rolls back":
                // A copy taken in the middle of a transaction that deleted every account, whose pages it already holds, beside the hot
                // journal that rolls it back to them, cut where its first record ends, as while the owner's cp still writes it: SQLite
                // would roll back the first page alone, to a sound database that holds no account.
                journal = newer + "-journal";
                Run(newer, "PRAGMA journal_mode = DELETE");
                var held = File.ReadAllBytes(newer);
                Run(newer, "DELETE FROM accounts");
                HotJournal(newer, held, pageCount: (uint)(held.Length / PAGE));
                File.Copy(journal, aside);
                File.WriteAllBytes(journal, File.ReadAllBytes(journal)[..(512 + PAGE + 8)]);
                var scratch = Path.Combine(NewFolder(), "scratch.db");
                File.Copy(newer, scratch);
                File.Copy(journal, scratch + "-journal");
                Assert.Equal("ok", Scalar(scratch, "PRAGMA quick_check"));
                Assert.Equal(0L, Scalar(scratch, "SELECT count(*) FROM accounts"));
                break;
            case "a -wal copied in beside an empty -journal while read":
                // As a copier that puts a backup's files in one by one: the listing found the -journal alone, and the -wal arrives as
                // the two are read.
                File.Move(journal, aside);
                journal = changed = newer + "-journal";
                WriteOwnFile(journal, []);
                seam = _ => File.Copy(aside, newer + "-wal");
                break;
            case "journal cut in its header":
                File.Copy(journal, aside);
                File.WriteAllBytes(journal, File.ReadAllBytes(journal)[..11]);
                break;
            case "rollback journal cut in its header":
                journal = newer + "-journal";
                CutShortBesideItsJournal(newer);
                File.Copy(journal, aside);
                File.WriteAllBytes(journal, File.ReadAllBytes(journal)[..5]);
                break;
            case "cut short beside an empty -journal" or "cut short beside its hot journal"
                or "cut short beside a journal with a torn header" or "cut where its last page begins beside its hot journal"
                or "cut in its last page beside its hot journal":
                // A copy that keeps its writes in a rollback journal, cut short while copied in beside what rolling it back finds: SQLite
                // would give the missing pages nothing, and read it as damaged, the last one too, where it alone is missing, or only
                // half there, holding some of the rows that it holds. A header whose sizes never reached the disk rolls nothing back.
                Run(newer, "PRAGMA journal_mode = DELETE");
                if (reason.Contains("last page", StringComparison.Ordinal))
                {
                    Run(newer, "CREATE TABLE notes (line BLOB); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n "
                        + "WHERE i < 30) INSERT INTO notes SELECT randomblob(100) FROM n");
                    Assert.Equal(
                        Scalar(newer, "PRAGMA page_count"), Scalar(newer, "SELECT rootpage FROM sqlite_master WHERE name = 'notes'"));
                }

                whole = File.ReadAllBytes(newer);
                var rollback = reason switch
                {
                    "cut short beside an empty -journal" => [],
                    "cut short beside a journal with a torn header" =>
                        (byte[])[0xd9, 0xd5, 0x05, 0xf9, 0x20, 0xa1, 0x63, 0xd7, .. new byte[504]],
                    _ => null,
                };
                if (rollback is null)
                {
                    HotJournal(newer, whole[..PAGE]);
                }
                else
                {
                    WriteOwnFile(newer + "-journal", rollback);
                }

                var kept = reason switch
                {
                    "cut where its last page begins beside its hot journal" => whole.Length - PAGE,
                    "cut in its last page beside its hot journal" => whole.Length - (PAGE / 2),
                    _ => whole.Length / PAGE / 2 * PAGE,
                };
                File.WriteAllBytes(newer, whole[..kept]);
                break;
            default:
                // A copy of a server that was never restarted holds its first page alone, and an empty -wal stands beside it.
                CopyOfRunning(newer, restarted: false);
                File.Move(journal, aside, overwrite: true);
                File.WriteAllBytes(journal, []);
                Assert.Equal(PAGE, new FileInfo(newer).Length);
                break;
        }

        // Where an older backup is the way back, what only mending would help is to be kept before going back to it.
        var keep = olderHolds ? "Before you go back, keep" : "Keep";
        var (said, remedy) = reason switch
        {
            "truncated while read" or "rewritten while read" or "rewritten with its write time put back" =>
                ("(it changed while it was read)", "Start again to read it as it is now."),
            "empty" => ("(it is empty)", "If a copy is being put in its place, start again once it is whole."),
            "taken in the middle of a transaction" => ("(it would fail SQLite's check, and though it shows no accounts, its damage may "
                + "hide some)", $"{keep} a copy of it outside {Backups.Folder(database)}, in case it can be mended: the server deletes old "
                + "backups there."),
            "taken in the middle of a transaction beside an empty -journal" => ("(it would fail SQLite's check, and though it shows no "
                + "accounts, its damage may hide some)", $"{keep} a copy of it and {newer}-journal outside {Backups.Folder(database)}, in "
                + "case they can be mended: the server deletes old backups there."),
            "journal whole beside a damaged copy" => ("would fail SQLite's check", $"{keep} a copy of it and {newer}-journal outside "
                + $"{Backups.Folder(database)}, in case they can be mended"),
            "damaged" => ("(SQLite reports: ", $"{keep} a copy of it outside {Backups.Folder(database)}, in case it can be mended: the "
                + "server deletes old backups there."),
            "journal rewritten while read" or "rewritten while its journal is read"
                or "a -wal copied in beside an empty -journal while read" =>
                ($"the journal {journal} beside it changed while they were read", "Start again to read them as they are now."),
            "journal without its header" => ($"SQLite can read nothing in the journal {journal}",
                $"{keep} a copy of it and {journal} outside {Backups.Folder(database)}, in case they can be mended"),
            "a journal alone" => ($"(only its journal {journal} is there)",
                "If it is being copied in, start again once it is whole."),
            "torn, its journal elsewhere" or "torn beside an empty -journal" or "cannot be opened, its journal elsewhere"
                or "cannot be opened beside an empty -journal" => ("keeps its newest writes in a -wal",
                $"if its -wal is elsewhere, put it beside it as {Path.GetFileName(newer)}-wal, then start again."),
            "cut in its header" => ("(it ends before its last page, as a copy that is still being written does)",
                "If it is being copied in, start again once it is whole."),
            "cut in its header beside its journal" or "cut short beside an empty -journal" or "cut short beside its hot journal"
                or "cut short beside a journal with a torn header" or "cut where its last page begins beside its hot journal"
                or "cut in its last page beside its hot journal" => (
                "(it ends before its last page, as a copy that is still being written does)",
                "If it or its journal is being copied in, start again once both are whole."),
            "journal cut in its header" or "rollback journal cut in its header" => (
                $"(its journal {journal} ends partway through its header, as one that is still being written does)",
                "If it or its journal is being copied in, start again once both are whole."),
            "cut short while copied in" => ("(it ends before its last page, as a copy that is still being written does)",
                "If it or its -wal is being copied in, start again once they are whole; if its -wal is elsewhere, put it beside it as "
                + $"{Path.GetFileName(newer)}-wal, then start again."),
            "copied beside a -wal cut in its first frame" or "journal cut short while copied in" or "journal cut where a record ends"
                or "journal cut where a later run begins" or "journal cut before the accounts that it rolls back" => (
                $"(its journal {journal} ends partway through a page, as one that is still being written does)",
                "If it or its journal is being copied in, start again once both are whole."),
            _ when isCopy => ("(it is a copy of a running server's database, which keeps its newest writes in a -wal, and no -wal beside "
                + "it holds any of its accounts)", "If it or its -wal is being copied in, start again once both are whole; if its -wal is "
                + $"elsewhere, put it beside it as {Path.GetFileName(newer)}-wal, then start again."),
            _ => ("the disk is full", $"Make room on the disk of {Backups.Folder(database)}: reading them needs "),
        };
        mTime.Advance(TimeSpan.FromHours(1));
        var options = Options(data) with
        {
            BeforeBackupRead = path => (path == changed ? seam : null)?.Invoke(path),
            AfterBackupLook = path => (path == changed ? afterLook : null)?.Invoke(path),
        };
        // What the start lists of the backup before it reads it.
        var there = ((string[])[newer, newer + "-wal", newer + "-journal"]).Where(File.Exists).ToList();
        var refusal = Refusal(() => BackendServer.Start(options), state);

        Assert.Contains($"{newer} ", refusal);
        Assert.Contains(said, refusal);
        Assert.Contains(remedy, refusal);
        Assert.DoesNotContain('\n', refusal);
        var served = isCopy || reason == "no room" ? 2L + (reason == "no room" ? CROWD : 0) : 2L + (olderHolds ? 1 : 0);
        if (reason is "damaged" or "journal without its header" or "journal whole beside a damaged copy"
            or "taken in the middle of a transaction" or "taken in the middle of a transaction beside an empty -journal")
        {
            // Only mending would help, so an older backup that holds accounts is the way back, and the newer one is named beside it.
            if (olderHolds)
            {
                Assert.Contains($"The newer backup {newer} ", refusal);
                Assert.InRange(refusal.IndexOf(remedy, StringComparison.Ordinal), 0,
                    refusal.IndexOf("To go back to", StringComparison.Ordinal));
                Assert.Equal(1L, FollowWayBack(data, refusal, older));
            }
            else
            {
                Assert.DoesNotContain("To go back to", refusal);
                Assert.Equal(refusal, Refusal(() => Start(data), state));
                if (reason.StartsWith("taken in the middle", StringComparison.Ordinal))
                {
                    // Once it is moved out, with its journal, no backup says that the server held accounts.
                    File.Move(newer, aside);
                    if (File.Exists(newer + "-journal"))
                    {
                        File.Move(newer + "-journal", aside + "-journal");
                    }

                    if (state == "missing")
                    {
                        Start(data).Dispose();
                        Assert.Equal(0L, Scalar(database, "SELECT count(*) FROM accounts"));
                    }
                    else
                    {
                        Assert.Equal(0L, FollowWayBack(data, Refusal(() => Start(data), state), older));
                    }
                }
            }

            return;
        }

        // A step can make it readable, so that is what the refusal gives, and not yet the way back to an older backup, which would let
        // the rotation delete the newer one in time. Doing every step that it gives, and starting again, serves every account.
        Assert.DoesNotContain("To go back to", refusal);
        if (olderHolds)
        {
            // Where the step cannot be taken, everything of the backup's goes out, so that the next start gives the way back.
            Assert.Contains($"If that cannot be done, move {string.Join(" and ", there)} out of {Backups.Folder(database)} and keep", refusal);
            if (remedy.EndsWith("then start again.", StringComparison.Ordinal))
            {
                // Said of the step itself, with nothing between them that "that" could be read as.
                Assert.Contains($"{remedy} If that cannot be done", refusal);
            }
        }

        switch (reason)
        {
            case "truncated while read":
                Assert.Matches($"{Regex.Escape(newer)} (may hold more accounts, but )?cannot be read \\(it is empty\\)",
                    Refusal(() => Start(data), state));
                File.WriteAllBytes(newer, whole);
                break;
            case "empty" or "cut short while copied in" or "cut in its header" or "cut in its header beside its journal"
                or "cut short beside an empty -journal" or "cut short beside its hot journal"
                or "cut short beside a journal with a torn header" or "cut where its last page begins beside its hot journal"
                or "cut in its last page beside its hot journal":
                File.WriteAllBytes(newer, whole);
                break;
            case "a journal alone":
                File.Move(aside, newer);
                break;
            case "journal cut short while copied in" or "journal cut before the accounts that it rolls back"
                or "torn, its journal elsewhere" or "torn beside an empty -journal" or "cannot be opened, its journal elsewhere"
                or "cannot be opened beside an empty -journal"
                or "journal cut in its header" or "rollback journal cut in its header" or "journal cut where a record ends"
                or "journal cut where a later run begins":
                File.Move(aside, journal, overwrite: true);
                break;
            case var _ when isRoom:
                // The room that the refusal asks for is room enough.
                disk!.Free();
                disk.FillUp(leaving: RoomAskedFor(refusal));
                refusal = Refusal(() => Start(data), state);
                Assert.Contains($"To go back to {newer},", refusal);
                disk.Free();
                Assert.Equal(served, FollowWayBack(data, refusal, newer));
                return;
            case "copied young, truncated once looked at":
                File.WriteAllBytes(newer, whole);
                File.Move(aside, journal, overwrite: true);
                break;
            case var _ when isCopy:
                File.Move(aside, journal, overwrite: true);
                break;
        }

        Assert.Equal(served, FollowWayBack(data, Refusal(() => Start(data), state), newer));
    }

    // A backup that would fail SQLite's check would be refused once restored, and named again, so it is no way back. One that holds
    // accounts is named without steps, beside the newer backup that cannot be read as it stood, which the next start reads; one that
    // shows none may hide them in its damage, so it is named to keep, and only once it is moved out is an older one that would start
    // the way back.
    [SkippableTheory]
    [InlineData("missing", true)]
    [InlineData("damaged", true)]
    [InlineData("damaged", false)]
    [InlineData("missing", true, "-wal")]
    public void A_backup_that_would_fail_the_check_is_no_way_back(string state, bool holds, string? newerJournal = null)
    {
        var data = NewFolder();
        Skip.If(holds && !StampsEveryChange(data), "This disk stamps changes too coarsely to tell a file rewritten in place at once.");
        var database = Path.Combine(data, "backend.db");
        var newer = WithHandCopy(data, holds ? 60 : 0, NEWER);

        Run(newer, "PRAGMA wal_checkpoint(TRUNCATE)");
        var (older, unsound) = (Backups.List(database)[^2], newer);
        if (newerJournal is not null)
        {
            // A copy that holds its accounts only with its -wal, whose file has the pages that no account is on.
            CopyOfRunningWithNotes(newer);
        }
        else if (holds)
        {
            unsound = older;
        }
        else
        {
            // Pages that no account is on, which only the check reads, in a copy that needs no journal, as the server's own.
            Run(newer, "PRAGMA journal_mode = DELETE; DELETE FROM accounts; CREATE TABLE notes (line BLOB); WITH RECURSIVE n(i) AS "
                + "(SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 100) INSERT INTO notes SELECT randomblob(3000) FROM n;");
        }

        Damage(unsound, 0.6, 6);
        if (state == "damaged")
        {
            Damage(database, 0.0, 1);
        }
        else
        {
            Lose(database, "missing", journal: null);
        }

        mTime.Advance(TimeSpan.FromHours(1));
        var options = Options(data) with
        {
            BeforeBackupRead = path =>
            {
                if (holds && newerJournal is null && path == newer)
                {
                    File.WriteAllBytes(path, File.ReadAllBytes(path));
                }
            },
        };
        var refusal = Refusal(() => BackendServer.Start(options), state);

        Assert.DoesNotContain($"To go back to {unsound},", refusal);
        if (newerJournal is not null)
        {
            Assert.Contains($"Before you go back, keep a copy of it and {newer}{newerJournal} outside {Backups.Folder(database)}", refusal);
            Assert.Equal(60L, FollowWayBack(data, refusal, older));
            return;
        }

        if (!holds)
        {
            Assert.Contains($"Its backup {newer} cannot be read (it would fail SQLite's check", refusal);
            Assert.Contains($"Keep a copy of it outside {Backups.Folder(database)}, in case it can be mended", refusal);
            Assert.DoesNotContain("To go back to", refusal);
            File.Move(newer, Path.Combine(NewFolder(), Path.GetFileName(newer)));
            Assert.Equal(0L, FollowWayBack(data, Refusal(() => Start(data), state), older));
            return;
        }

        Assert.Contains($"{older} holds accounts", refusal);
        Assert.Contains($"The newer backup {newer} may hold more accounts, but cannot be read (it changed while it was read). "
            + "Start again to read it as it is now.", refusal);
        Assert.Equal(62L, FollowWayBack(data, Refusal(() => Start(data), state), newer));
    }

    // The start that ends the way back rotates the backups, deleting newer ones that are neither among the newest four nor of the last
    // seven days: an owner who keeps what the refusal says to keep before its steps back, then takes them, still has each newer backup.
    [Fact]
    public void Newer_backups_that_only_mending_would_help_are_kept_before_the_way_back()
    {
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        var today = mTime.GetUtcNow();
        mTime = new FakeTimeProvider(today.AddDays(-15));
        Fill(data, 2);
        for (var day = 14; day >= 10; day--)
        {
            mTime.Advance(TimeSpan.FromDays(1));
            using var server = Start(data);
            server.WaitForBackup();
            server.CreateGuest($"day-{day}");
        }

        var (older, newer) = (Backups.List(database)[^5], Backups.List(database)[^4..]);
        // The newest one cannot be read at all; the others hold their accounts, but would fail the check.
        newer.ForEach(backup => Damage(backup, backup == newer[^1] ? 0.0 : 0.6, 1));
        Lose(database, "missing", journal: null);
        mTime.Advance(TimeSpan.FromDays(10));

        var refusal = Refusal(() => Start(data), "missing");

        // As an owner who reads it in order does, who copies aside what it says to keep before the steps back.
        var (aside, steps) = (NewFolder(), refusal[..Math.Max(0, refusal.IndexOf("To go back to", StringComparison.Ordinal))]);
        foreach (var said in steps.Split("The newer backup ")[1..].Where(said => said.Contains("a copy of it", StringComparison.Ordinal)))
        {
            var backup = said[..said.IndexOf(' ', StringComparison.Ordinal)];
            File.Copy(backup, Path.Combine(aside, Path.GetFileName(backup)));
        }

        Assert.Equal(2L, FollowWayBack(data, refusal, older));
        Assert.Contains(newer, backup => !File.Exists(backup));
        Assert.All(newer, backup =>
            Assert.True(File.Exists(backup) || File.Exists(Path.Combine(aside, Path.GetFileName(backup))), backup));
    }

    // Every newer backup that may hold more accounts is named with what to do about it, those that a step can make readable first: one
    // whose private copy's name is taken, ahead of a newer one whose journal SQLite cannot read. While a step is left, no way back is
    // given; taking it and starting again goes back to the newest backup that holds accounts, and moving its backup out instead, to
    // the older one.
    [Fact]
    public void Every_newer_backup_that_may_hold_more_is_named_beside_the_way_back()
    {
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        Fill(data, 2);
        mTime.Advance(TimeSpan.FromHours(1));
        string blocked, unreadable;
        using (var server = Start(data))
        {
            server.WaitForBackup();
            blocked = CopyByHand(server, database, NEWER);
            unreadable = CopyByHand(server, database, "20251231-110002");
        }

        var older = Backups.List(database)[^3];
        Damage(unreadable + "-wal", 0.0, 1);
        var inTheWay = blocked + ".tmp";
        Directory.CreateDirectory(inTheWay);
        Lose(database, "missing", journal: null);
        mTime.Advance(TimeSpan.FromHours(1));

        var refusal = Refusal(() => Start(data), "missing");

        var (first, second) = ($"The newer backup {blocked} may hold more accounts, but cannot be read (",
            $"The newer backup {unreadable} may hold more accounts, but cannot be read (");
        var (folder, aside) = (Backups.Folder(database), NewFolder());
        Assert.DoesNotContain("To go back to", refusal);
        Assert.InRange(refusal.IndexOf(first, StringComparison.Ordinal), 0, refusal.IndexOf(second, StringComparison.Ordinal));
        Assert.Contains($"Once {inTheWay} is moved out of {folder}, start again. If that cannot be done, move {blocked} and {blocked}-wal "
            + $"out of {folder} and keep them, then start again.", refusal);
        Assert.Contains($"Keep a copy of it and {unreadable}-wal outside {folder}, in case they can be mended", refusal);

        // Where the step cannot be taken, the backup kept elsewhere gives the way back to the older one.
        Array.ForEach([blocked, blocked + "-wal"], file => File.Move(file, Path.Combine(aside, Path.GetFileName(file))));
        refusal = Refusal(() => Start(data), "missing");
        Assert.Contains($"To go back to {older},", refusal);
        Assert.Contains(second, refusal);

        Array.ForEach([blocked, blocked + "-wal"], file => File.Move(Path.Combine(aside, Path.GetFileName(file)), file));
        Directory.Delete(inTheWay);
        refusal = Refusal(() => Start(data), "missing");
        Assert.Contains(second, refusal);
        Assert.Equal(4L, FollowWayBack(data, refusal, blocked));
        Assert.Equal(4L, AfterSixStarts(data));
    }

    // Where the newest backup that holds accounts would fail the check, an older one that a step can make readable may be the way back:
    // it is named with that step, and taking it gives the way back to it.
    [Fact]
    public void An_older_backup_that_a_step_can_read_is_named_beside_one_that_would_fail_the_check()
    {
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        var copy = WithHandCopy(data, 0, "20251231-110001");
        var aside = Path.Combine(NewFolder(), "copy-wal");
        File.Move(copy + "-wal", aside);
        Run(database, "CREATE TABLE notes (line BLOB); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 100) "
            + "INSERT INTO notes SELECT randomblob(3000) FROM n;");
        mTime.Advance(TimeSpan.FromHours(1));
        Start(data).Dispose();
        var unsound = Backups.List(database)[^1];
        Damage(unsound, 0.6, 6);
        Lose(database, "missing", journal: null);
        mTime.Advance(TimeSpan.FromHours(1));

        var refusal = Refusal(() => Start(data), "missing");

        Assert.Contains($"its backup {unsound} holds accounts, so the server has not started as a new one. That backup would fail SQLite's "
            + "check, so it is no way back.", refusal);
        Assert.Contains($"The older backup {copy} may hold accounts, but cannot be read (", refusal);
        Assert.Contains($"put it beside it as {Path.GetFileName(copy)}-wal, then start again.", refusal);

        File.Move(aside, copy + "-wal");
        Assert.Equal(2L, FollowWayBack(data, Refusal(() => Start(data), "missing"), copy));
    }

    // A copy beside a rollback journal is what it is once the journal is rolled back over it, header and all: one that then keeps its
    // writes in a -wal, and holds no accounts, may hold them all in a -wal that was left behind, and one that then stands alone holds
    // what it holds, whatever it said before.
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 1, false)]
    public void A_copy_beside_a_rollback_journal_is_judged_by_its_header_once_rolled_back(byte format, byte rolledBack, bool refused)
    {
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        Fill(data, 0);
        var copy = Path.Combine(Backups.Folder(database), $"backend-{NEWER}.db");
        File.Copy(Backups.List(database).Single(), copy);
        var pages = File.ReadAllBytes(copy);
        pages[18] = pages[19] = format;
        File.WriteAllBytes(copy, pages);
        pages[18] = pages[19] = rolledBack;
        HotJournal(copy, pages[..PAGE]);
        Lose(database, "missing", journal: null);
        mTime.Advance(TimeSpan.FromHours(1));

        var refusal = Record.Exception(() => Start(data).Dispose());

        if (!refused)
        {
            Assert.Null(refusal);
            return;
        }

        var message = Assert.IsType<LostDatabaseException>(refusal).Message;
        Assert.Contains($"{copy} cannot be read (it is a copy of a running server's database", message);
        Assert.Contains($"put it beside it as {Path.GetFileName(copy)}-wal", message);
    }

    // Of two backups that cannot be read, the one that the next start may read is named, with what to do about it, ahead of a newer one
    // that only mending would help: starting again then gives the way back.
    [SkippableFact]
    public void Of_two_backups_that_cannot_be_read_the_one_that_a_new_start_may_read_is_named()
    {
        var data = NewFolder();
        Skip.IfNot(StampsEveryChange(data), "This disk stamps changes too coarsely to tell a file rewritten in place at once.");
        var database = Path.Combine(data, "backend.db");
        var changed = WithHandCopy(data, 0, NEWER);

        Run(changed, "PRAGMA wal_checkpoint(TRUNCATE)");
        var damaged = Path.Combine(Backups.Folder(database), "backend-20251231-110002.db");
        File.Copy(changed, damaged);
        Damage(damaged, 0.0, 1);
        Lose(database, "missing", journal: null);
        mTime.Advance(TimeSpan.FromHours(1));
        var options = Options(data) with
        {
            BeforeBackupRead = path =>
            {
                if (path == changed)
                {
                    File.WriteAllBytes(path, File.ReadAllBytes(path));
                }
            },
        };

        var refusal = Refusal(() => BackendServer.Start(options), "missing");

        Assert.Contains($"{changed} cannot be read (it changed while it was read)", refusal);
        Assert.Contains("Start again to read it as it is now.", refusal);
        Assert.Equal(2L, FollowWayBack(data, Refusal(() => Start(data), "missing"), changed));
    }

    /// <summary>
    /// Whether a write right after a look gives the file another time of change, as where the system stamps a change finely once its time
    /// has been looked at. Elsewhere a clock that ticks every few milliseconds stamps most such writes alike.
    /// </summary>
    private static bool StampsEveryChange(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        File.WriteAllText(probe, "");
        try
        {
            return Enumerable.Range(0, 5).All(_ =>
            {
                var before = File.GetLastWriteTimeUtc(probe);
                File.WriteAllText(probe, "again");
                return File.GetLastWriteTimeUtc(probe) != before;
            });
        }
        finally
        {
            File.Delete(probe);
        }
    }

    /// <summary>
    /// Writes beside a database the rollback journal of a transaction that changed these pages, from this one on, and was never done, as
    /// a copy made by hand in the middle of one has: opening the database rolls it back, gives the pages back these bytes, and gives the
    /// file the count of pages that it had, which is its count now unless another is given. A journal of several runs is one that SQLite
    /// began anew at the next sector each time it wrote pages out of a full cache. Answers where each run begins.
    /// </summary>
    /// <param name="sector">The size of the sector that each run's header fills.</param>
    private static long[] HotJournal(string database, byte[] pages, uint from = 1, uint? pageCount = null, int runs = 1, int sector = 512)
    {
        const uint START = 0x5eed;
        const int RECORD = 4 + PAGE + 4;
        var (records, had) = (pages.Length / PAGE, pageCount ?? (uint)(new FileInfo(database).Length / PAGE));
        byte[] magic = [0xd9, 0xd5, 0x05, 0xf9, 0x20, 0xa1, 0x63, 0xd7];
        using var journal = new MemoryStream();
        var starts = new long[runs];
        for (var (run, record) = (0, 0); run < runs; run++)
        {
            var inRun = (records / runs) + (run < records % runs ? 1 : 0);
            starts[run] = journal.Position = (journal.Length + sector - 1) / sector * sector;
            var header = new byte[sector];
            magic.CopyTo(header, 0);
            uint[] fields = [(uint)inRun, START, had, (uint)sector, PAGE];
            for (var i = 0; i < fields.Length; i++)
            {
                BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8 + (4 * i)), fields[i]);
            }

            journal.Write(header);

            // Each record: the page's number, the page, and a sum, begun at the header's start value, of every two hundredth of its
            // bytes from the end.
            for (var last = record + inRun; record < last; record++)
            {
                var page = pages.AsSpan(record * PAGE, PAGE);
                var entry = new byte[RECORD];
                BinaryPrimitives.WriteUInt32BigEndian(entry, from + (uint)record);
                page.CopyTo(entry.AsSpan(4));
                var sum = START;
                for (var i = PAGE - 200; i > 0; i -= 200)
                {
                    sum += page[i];
                }

                BinaryPrimitives.WriteUInt32BigEndian(entry.AsSpan(4 + PAGE), sum);
                journal.Write(entry);
            }
        }

        WriteOwnFile(database + "-journal", journal.ToArray());
        return starts;
    }

    /// <summary>The room in bytes that a refusal says that reading a backup needs, as in "reading them needs 4.8 MB free".</summary>
    private static long RoomAskedFor(string refusal)
    {
        var match = Regex.Match(refusal, @"reading them needs (\d+\.\d) MB free there\. Then start again\.");
        Assert.True(match.Success, refusal);
        return (long)(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) * 1_000_000);
    }

    /// <summary>
    /// Puts in place of the backup, and of its journal, a copy of another server's database made while it ran, once two accounts were
    /// made that it has not folded into the file. A server that was restarted before has its tables in the file.
    /// </summary>
    /// <param name="crowd">How many accounts, each with a save, are made besides.</param>
    private void CopyOfRunning(string backup, bool restarted, int crowd = 0)
    {
        var other = NewFolder();
        if (restarted)
        {
            Start(other).Dispose();
        }

        using var server = Start(other);
        server.WaitForBackup();
        server.CreateGuest("running-a");
        server.CreateGuest("running-b");
        for (var i = 0; i < crowd; i++)
        {
            var uid = server.CreateGuest($"crowd-{i}");
            server.WriteSaveField(uid, "itemdata", Save(uid));
        }

        File.Copy(Path.Combine(other, "backend.db"), backup, overwrite: true);
        File.Copy(Path.Combine(other, "backend.db-wal"), backup + "-wal", overwrite: true);
    }

    /// <summary>
    /// Cuts the -wal beside a copy that holds its first page alone at the end of the last frame with which SQLite reads its tables and
    /// no account.
    /// </summary>
    private void CutBeforeAccounts(string copy)
    {
        var (journal, scratch) = (copy + "-wal", Path.Combine(NewFolder(), "scratch.db"));
        var whole = File.ReadAllBytes(journal);
        for (var end = whole.Length - ((whole.Length - 32) % (24 + PAGE)); end > 32; end -= 24 + PAGE)
        {
            File.Copy(copy, scratch, overwrite: true);
            File.WriteAllBytes(scratch + "-wal", whole[..end]);
            if (Scalar($"file:{scratch}?mode=ro", "SELECT count(*) FROM sqlite_master WHERE name = 'accounts'") is 1L
                && Scalar($"file:{scratch}?mode=ro", "SELECT count(*) FROM accounts") is 0L)
            {
                File.WriteAllBytes(journal, whole[..end]);
                return;
            }
        }

        Assert.Fail("No part of the -wal gives the tables without an account.");
    }

    /// <summary>
    /// Overwrites with noise a page of the copy, other than its first, whose newer form its -wal holds: the first such, or every one, so
    /// that SQLite cannot read the copy alone at all.
    /// </summary>
    private static void TearAPageThatItsWalHolds(string copy, bool every = false)
    {
        var (wal, pages) = (File.ReadAllBytes(copy + "-wal"), new FileInfo(copy).Length / PAGE);
        var held = Enumerable.Range(0, (wal.Length - 32) / (24 + PAGE))
            .Select(frame => BinaryPrimitives.ReadUInt32BigEndian(wal.AsSpan(32 + (frame * (24 + PAGE)))))
            .Where(number => number > 1 && number <= pages).Distinct().ToList();
        var noise = new byte[PAGE];
        new Random(5).NextBytes(noise);
        using (var file = new FileStream(copy, FileMode.Open, FileAccess.Write))
        {
            foreach (var page in every ? held : held[..1])
            {
                file.Position = (page - 1) * PAGE;
                file.Write(noise);
            }
        }

        if (every)
        {
            Assert.Throws<SqliteException>(() => Scalar($"file:{copy}?immutable=1", "SELECT EXISTS (SELECT 1 FROM accounts)"));
        }
    }

    /// <summary>
    /// Puts in place of a backup a copy of it, given three hundred accounts more, taken while a writer that keeps its writes in a rollback
    /// journal had deleted every account and was making other rows, with so small a cache that it had already written part of that into
    /// the file: SQLite shows no account in the copy, and its check finds pages that nothing uses, which still hold the accounts.
    /// </summary>
    private static void TakenMidTransaction(string backup)
    {
        Run(backup, "PRAGMA journal_mode = DELETE; CREATE TABLE notes (line BLOB); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT "
            + "i + 1 FROM n WHERE i < 300) INSERT INTO accounts (uid, nickname, nickname_key, last_login_at) SELECT 'held-' || i, "
            + "'held-' || i, 'held-' || i, 0 FROM n");
        byte[] copy;
        using (var writer = new SqliteConnection($"Data Source={backup};Pooling=False"))
        {
            writer.Open();
            using var command = writer.CreateCommand();
            command.CommandText = "PRAGMA cache_size = 10; BEGIN; DELETE FROM accounts; WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT "
                + "i + 1 FROM n WHERE i < 30) INSERT INTO notes SELECT randomblob(3000) FROM n";
            command.ExecuteNonQuery();
            copy = File.ReadAllBytes(backup);
        }

        File.WriteAllBytes(backup, copy);
        Assert.Equal(0L, Scalar($"file:{backup}?immutable=1", "SELECT count(*) FROM accounts"));
        Assert.Contains("never used", (string)Scalar($"file:{backup}?immutable=1", "PRAGMA quick_check")!, StringComparison.Ordinal);
        Assert.Contains("held-299", Encoding.ASCII.GetString(copy), StringComparison.Ordinal);
    }

    /// <summary>The message of the start's refusal, which is of the kind that the database's state calls for.</summary>
    private static string Refusal(Func<BackendServer> start, string state)
    {
        var refusal = Record.Exception(() => start().Dispose());
        Assert.IsType(state == "damaged" ? typeof(DamagedDatabaseException) : typeof(LostDatabaseException), refusal);
        return refusal.Message;
    }
}
