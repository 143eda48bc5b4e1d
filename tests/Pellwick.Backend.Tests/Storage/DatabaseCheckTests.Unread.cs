using Pellwick.Backend.Storage;

namespace Pellwick.Backend.Tests.Storage;

public sealed partial class DatabaseCheckTests
{
    private const string NEWER = "20251231-110001";

    public static TheoryData<string, string, bool> UnreadBackups()
    {
        string[] reasons =
        [
            "truncated while read", "rewritten while read", "empty", "damaged", "journal rewritten while read", "journal without its header",
            "no room", "no room for its index",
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
        using var disk = reason.StartsWith("no room", StringComparison.Ordinal) ? SmallDisk.Mount(folder, megabytes: 8) : null;
        var data = Path.Combine(folder, "server");
        var database = Path.Combine(data, "backend.db");
        var newer = WithHandCopy(data, olderHolds ? 1 : 0, NEWER);

        var (older, journal) = (Backups.List(database)[^2], newer + "-wal");
        if (!reason.StartsWith("journal", StringComparison.Ordinal) && !reason.StartsWith("no room", StringComparison.Ordinal))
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
        Action<string>? seam = null;
        switch (reason)
        {
            case "truncated while read":
                seam = path => File.WriteAllBytes(path, []);
                break;
            case "rewritten while read":
            case "journal rewritten while read":
                seam = path => File.WriteAllBytes(path, File.ReadAllBytes(path));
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
                disk!.FillUp();
                break;
            default:
                // Room for the copies of the backup and its journal, but not for the file that SQLite shares beside them.
                disk!.FillUp(leaving: new FileInfo(newer).Length + new FileInfo(journal).Length);
                break;
        }

        var (said, remedy) = reason switch
        {
            "truncated while read" or "rewritten while read" => ("(it changed while it was read)", "Start again to read it as it is now."),
            "empty" => ("(it is empty)", "If a copy is being put in its place, start again once it is whole."),
            "damaged" => ("(SQLite reports: ", "Keep it, in case it can be mended."),
            "journal rewritten while read" => ($"the journal {journal} beside it changed while they were read",
                "Start again to read them as they are now."),
            "journal without its header" => ($"SQLite can read nothing in the journal {journal}",
                $"Keep it and {journal}, in case they can be mended."),
            _ => ("the disk is full", $"Make room on the disk of {Backups.Folder(database)}, then start again."),
        };
        mTime.Advance(TimeSpan.FromHours(1));
        var changed = reason.StartsWith("journal", StringComparison.Ordinal) ? journal : newer;
        var options = Options(data) with { BeforeBackupRead = path => (path == changed ? seam : null)?.Invoke(path) };
        var refusal = Refusal(() => BackendServer.Start(options), state);

        // The server's own backup that SQLite finds damaged is passed over while another holds accounts.
        if (!olderHolds || reason != "damaged")
        {
            Assert.Contains($"{newer} ", refusal);
            Assert.Contains(said, refusal);
            Assert.Contains(remedy, refusal);
        }

        Assert.DoesNotContain('\n', refusal);
        if (olderHolds)
        {
            disk?.Free();
            Assert.Equal(1L, FollowWayBack(data, refusal, older));
            return;
        }

        Assert.DoesNotContain("To go back to", refusal);
        switch (reason)
        {
            case "damaged" or "journal without its header":
                Assert.Equal(refusal, Refusal(() => Start(data), state));
                return;
            case "truncated while read":
                Assert.Contains($"{newer} cannot be read (it is empty)", Refusal(() => Start(data), state));
                File.WriteAllBytes(newer, whole);
                break;
            case "empty":
                File.WriteAllBytes(newer, whole);
                break;
            case "no room" or "no room for its index":
                disk!.Free();
                break;
        }

        Assert.Equal(2L, FollowWayBack(data, Refusal(() => Start(data), state), newer));
    }

    // A backup that would fail SQLite's check would be refused once restored, and named again, so it is no way back. One that holds
    // accounts is named without steps, beside the newer backup that cannot be read as it stood, which the next start reads; one that
    // holds none is passed over for an older one that would start.
    [SkippableTheory]
    [InlineData("missing", true)]
    [InlineData("damaged", true)]
    [InlineData("damaged", false)]
    public void A_backup_that_would_fail_the_check_is_no_way_back(string state, bool holds)
    {
        var data = NewFolder();
        Skip.If(holds && !StampsEveryChange(data), "This disk stamps changes too coarsely to tell a file rewritten in place at once.");
        var database = Path.Combine(data, "backend.db");
        var newer = WithHandCopy(data, holds ? 60 : 0, NEWER);

        Run(newer, "PRAGMA wal_checkpoint(TRUNCATE)");
        var (older, unsound) = (Backups.List(database)[^2], newer);
        if (holds)
        {
            unsound = older;
        }
        else
        {
            // Pages that no account is on, which only the check reads.
            Run(newer, "DELETE FROM accounts; CREATE TABLE notes (line BLOB); WITH RECURSIVE n(i) AS "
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
                if (holds && path == newer)
                {
                    File.WriteAllBytes(path, File.ReadAllBytes(path));
                }
            },
        };
        var refusal = Refusal(() => BackendServer.Start(options), state);

        Assert.DoesNotContain($"To go back to {unsound},", refusal);
        if (!holds)
        {
            Assert.Equal(0L, FollowWayBack(data, refusal, older));
            return;
        }

        Assert.Contains($"{older} holds accounts", refusal);
        Assert.Contains($"The newer backup {newer} may hold more accounts, but cannot be read (it changed while it was read). "
            + "Start again to read it as it is now.", refusal);
        Assert.Equal(62L, FollowWayBack(data, Refusal(() => Start(data), state), newer));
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

    /// <summary>The message of the start's refusal, which is of the kind that the database's state calls for.</summary>
    private static string Refusal(Func<BackendServer> start, string state)
    {
        var refusal = Record.Exception(() => start().Dispose());
        Assert.IsType(state == "damaged" ? typeof(DamagedDatabaseException) : typeof(LostDatabaseException), refusal);
        return refusal.Message;
    }
}
