using Microsoft.Data.Sqlite;
using Pellwick.Backend.Storage;

namespace Pellwick.Backend.Tests.Storage;

public sealed partial class DatabaseCheckTests
{
    // A -wal that holds this many frames needs five pieces of the index that SQLite shares beside it, so that asking room for one alone
    // is not hidden by rounding the figure up. A frame of the smallest pages is this long, after the -wal's header of 32 bytes.
    private const int LONG_WAL = 18_000;
    private const int SMALL_FRAME = 24 + 512;

    // A copy made by hand in the middle of a long transaction, beside the journal that SQLite began anew each time it wrote pages out of
    // a full cache, is whole: it is the way back as it stands, with no word of a copy still being written, and going back rolls it back.
    [Fact]
    public void A_copy_made_in_the_middle_of_a_long_transaction_is_whole()
    {
        var (data, database) = WithBackupOfAccounts();
        using (var server = Start(data))
        {
            server.WaitForBackup();
            server.CreateGuest("second");
        }

        var copy = Path.Combine(Backups.Folder(database), $"backend-{NEWER}.db");
        var scratch = Path.Combine(NewFolder(), "scratch.db");
        File.Copy(database, scratch);
        Run(scratch, "PRAGMA journal_mode = DELETE; CREATE TABLE notes (line BLOB); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT "
            + "i + 1 FROM n WHERE i < 400) INSERT INTO notes SELECT randomblob(3000) FROM n;");
        using (var connection = new SqliteConnection($"Data Source={scratch};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA cache_size = 20; BEGIN; UPDATE notes SET line = randomblob(3000);";
            command.ExecuteNonQuery();
            WriteOwnFile(copy, File.ReadAllBytes(scratch));
            WriteOwnFile(copy + "-journal", File.ReadAllBytes(scratch + "-journal"));
            command.CommandText = "ROLLBACK";
            command.ExecuteNonQuery();
        }

        var journal = File.ReadAllBytes(copy + "-journal");
        byte[] magic = [0xd9, 0xd5, 0x05, 0xf9, 0x20, 0xa1, 0x63, 0xd7];
        // More than one run, each begun at a sector.
        Assert.Contains(Enumerable.Range(1, (journal.Length - 1) / 512), at => journal.AsSpan(at * 512, magic.Length).SequenceEqual(magic));
        Lose(database, "missing", journal: null);
        mTime.Advance(TimeSpan.FromHours(2));

        var refusal = Assert.Throws<LostDatabaseException>(() => Start(data)).Message;

        Assert.DoesNotContain("partway", refusal);
        Assert.Equal(2L, FollowWayBack(data, refusal, copy));
    }

    /// <summary>
    /// Puts in place of a hand copy, and of its -wal, the same database in pages of the smallest size, beside a -wal of this many frames
    /// or more, as a copy of a server whose writes have long not been folded into its file: they rewrite a notes table again and again.
    /// </summary>
    private void WithLongWal(string copy, int frames)
    {
        var scratch = Path.Combine(NewFolder(), Path.GetFileName(copy));
        Run(copy, "PRAGMA wal_checkpoint(TRUNCATE)");
        File.Copy(copy, scratch);
        Run(scratch, "PRAGMA journal_mode = DELETE; PRAGMA page_size = 512; VACUUM; PRAGMA journal_mode = WAL; CREATE TABLE notes "
            + "(line BLOB); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 100) INSERT INTO notes SELECT "
            + "randomblob(400) FROM n;");

        // Closing the last connection would fold the -wal into the file and delete it, so the two are copied while it is open.
        using var connection = new SqliteConnection($"Data Source={scratch};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA wal_autocheckpoint = 0; PRAGMA synchronous = OFF;";
        command.ExecuteNonQuery();
        command.CommandText = "UPDATE notes SET line = randomblob(400)";
        do
        {
            command.ExecuteNonQuery();
        }
        while (new FileInfo(scratch + "-wal").Length < 32 + ((long)frames * SMALL_FRAME));

        WriteOwnFile(copy, File.ReadAllBytes(scratch));
        WriteOwnFile(copy + "-wal", File.ReadAllBytes(scratch + "-wal"));
    }

    /// <summary>
    /// Leaves a hand copy that keeps its writes in a rollback journal, and holds its accounts, as a copy taken in the middle of a
    /// transaction that cut a notes table of a megabyte off the end of the file: the file stops before those pages, and the journal
    /// beside it holds them, in two runs of the smallest sector that SQLite reads a journal by, and the size that the file had, so that
    /// rolling it back writes them past the file's end.
    /// </summary>
    private static void CutShortBesideItsJournal(string copy)
    {
        Run(copy, "PRAGMA journal_mode = DELETE; VACUUM;");
        var kept = (long)Scalar(copy, "PRAGMA page_count")!;
        Run(copy, "CREATE TABLE notes (line BLOB); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 256) "
            + "INSERT INTO notes SELECT randomblob(3000) FROM n;");
        var whole = File.ReadAllBytes(copy);
        HotJournal(copy, whole[(int)(kept * PAGE)..], from: (uint)kept + 1, pageCount: (uint)(whole.Length / PAGE), runs: 2, sector: 32);
        using var file = new FileStream(copy, FileMode.Open, FileAccess.Write);
        file.SetLength(kept * PAGE);
    }

    /// <summary>
    /// Puts in place of a backup, and of its journal, a copy made by hand of another running server's database, whose file holds a notes
    /// table on pages that no account is on and whose -wal holds its two accounts.
    /// </summary>
    private void CopyOfRunningWithNotes(string backup)
    {
        var other = NewFolder();
        var database = Path.Combine(other, "backend.db");
        using var server = Start(other);
        server.WaitForBackup();
        Run(database, "CREATE TABLE notes (line BLOB); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 100) "
            + "INSERT INTO notes SELECT randomblob(3000) FROM n;");
        var copy = CopyByHand(server, database, NEWER);
        File.Copy(copy, backup, overwrite: true);
        File.Copy(copy + "-wal", backup + "-wal", overwrite: true);
    }
}
