using System.Runtime.Versioning;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Pellwick.Backend.Storage;
using Pellwick.Backend.Tests.Support;

namespace Pellwick.Backend.Tests.Storage;

/// <summary>
/// While a server's folder is loose, as older versions left it, another user may plant there what a start would take for its own: a link
/// under one of its names, which would take a change of mode or the lock to any file, or a file of theirs, which they could still change.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class PlantedEntryTests : IDisposable
{
    private const UnixFileMode READABLE = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode OWNER_FOLDER = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode LOOSE = (UnixFileMode)0b111_111_111;
    private const UnixFileMode WRITABLE = (UnixFileMode)0b110_110_110;
    private const UnixFileMode LISTED = OWNER_FOLDER | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead
        | UnixFileMode.OtherExecute;

    // Who the other user is: nobody, which every Linux system has.
    private const string SOMEONE = "65534";
    private const string BACKUP = "backend-20251201-000000.db";

    private readonly FakeTimeProvider mTime = new(new DateTimeOffset(2025, 12, 31, 10, 0, 0, TimeSpan.Zero));
    private readonly List<string> mFolders = [];
    private readonly List<Exception> mErrors = [];

    public void Dispose() => mFolders.ForEach(folder => Directory.Delete(folder, recursive: true));

    public enum Plant { Link, SecondName, TheirFile }

    [SkippableTheory]
    [InlineData("", FolderClaim.LOCK_FILE, Plant.Link)]
    [InlineData("", "backend.db-shm", Plant.Link)]
    [InlineData("", "backend.json", Plant.SecondName)]
    [InlineData("", "backend.json", Plant.TheirFile)]
    [InlineData("backups", BACKUP, Plant.Link)]
    [InlineData("backups", BACKUP, Plant.TheirFile)]
    public void What_another_user_planted_in_a_loose_folder_is_not_taken_for_the_servers_own(string within, string name, Plant plant)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Telling a link and a second name apart here needs Linux.");
        var data = NewFolder();
        using (var first = Start(data))
        {
            first.CreateGuest("first");
        }

        var loose = Path.Combine(data, within);
        var target = Path.Combine(NewFolder(), "someone else's");
        File.WriteAllText(target, "not the server's");
        File.SetUnixFileMode(target, READABLE);
        var planted = Path.Combine(loose, name);
        File.Delete(planted);
        PlantAt(planted, target, plant);

        // The server's folder around loose backups is its owner's, so that only what is in them is in question.
        File.SetUnixFileMode(data, within == "" ? LOOSE : LISTED);
        File.SetUnixFileMode(loose, LOOSE);
        mTime.Advance(TimeSpan.FromHours(1));
        if (within == "")
        {
            Assert.Throws<SharedFolderException>(() => Start(data));
        }
        else
        {
            // The start makes no backup there, and the server serves on without one.
            using var server = Start(data);
            server.WaitForBackup();
            server.CreateGuest("served");
            Assert.IsType<SharedFolderException>(Assert.IsType<BackupFailedException>(Assert.Single(mErrors)).InnerException);
        }

        Assert.Equal(LOOSE, File.GetUnixFileMode(loose));
        Assert.Equal(READABLE, File.GetUnixFileMode(target));
        Assert.Equal(plant == Plant.Link, File.ResolveLinkTarget(planted, returnFinalTarget: false) is not null);
    }

    // The owner keeps the backups on another disk, say, or gives the server a link to its folder. A change of mode never goes through a
    // link, even one of the owner's.
    [SkippableTheory]
    [InlineData("backups")]
    [InlineData("")]
    [InlineData(FolderClaim.LOCK_FILE)]
    public void A_link_that_the_owner_made_still_serves(string linked)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Links are followed as before elsewhere.");
        var data = NewFolder();
        var elsewhere = Path.Combine(NewFolder(), "elsewhere");
        var expected = OWNER_FOLDER;
        if (linked == "")
        {
            // A folder that an older version left loose, given through a link, is made its user's alone as before.
            Directory.CreateDirectory(elsewhere);
            File.SetUnixFileMode(elsewhere, LOOSE);
            Directory.Delete(data);
            Directory.CreateSymbolicLink(data, elsewhere);
        }
        else if (linked == "backups")
        {
            Directory.CreateDirectory(elsewhere, OWNER_FOLDER);
            Directory.CreateSymbolicLink(Path.Combine(data, linked), elsewhere);
        }
        else
        {
            File.WriteAllText(elsewhere, "");
            File.SetUnixFileMode(elsewhere, expected = READABLE);
            File.CreateSymbolicLink(Path.Combine(data, linked), elsewhere);
        }

        using (var server = Start(data))
        {
            server.CreateGuest("served");
        }

        Assert.Empty(mErrors);
        Assert.Equal(expected, File.GetUnixFileMode(elsewhere));
        Assert.NotNull(File.ResolveLinkTarget(Path.Combine(data, linked), returnFinalTarget: false));
        var backups = linked == "backups" ? elsewhere : Path.Combine(linked == "" ? elsewhere : data, "backups");
        Assert.Single(Directory.GetFiles(backups, "backend-*.db"));
    }

    public enum BackupPlant { LinkToAccounts, TheirDatabase, TheirUnfinishedCopy }

    public enum DatabaseState { Accounts, NoAccounts, Missing, Damaged }

    public static TheoryData<BackupPlant, DatabaseState> PlantsInBackups()
    {
        var cases = new TheoryData<BackupPlant, DatabaseState>();
        foreach (var plant in Enum.GetValues<BackupPlant>())
        {
            Array.ForEach(Enum.GetValues<DatabaseState>(), state => cases.Add(plant, state));
        }

        return cases;
    }

    // What another user plants in a loose backups folder is read as a backup by no start, named in no refusal, and swept by none: it
    // could be a link to anyone's database, or a database of theirs whose secret would sign the tokens once the owner restored it. A
    // start whose database could have lost its accounts stops, so that it cannot become a new server beside them.
    [SkippableTheory]
    [MemberData(nameof(PlantsInBackups))]
    public void What_another_user_planted_in_loose_backups_is_neither_read_nor_swept(BackupPlant plant, DatabaseState state)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Telling a link and another user's file apart here needs Linux.");
        Skip.IfNot(plant == BackupPlant.LinkToAccounts || Environment.IsPrivilegedProcess, "Only root can give a file to another user.");
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        using (var first = Start(data))
        {
            if (state != DatabaseState.NoAccounts)
            {
                first.CreateGuest("first");
            }
        }

        // A database of someone's that holds accounts and keeps a journal, where the other user may only read it.
        var theirs = NewFolder();
        File.SetUnixFileMode(theirs, LISTED);
        var target = Path.Combine(theirs, "victim.db");
        var victimData = NewFolder();
        using (var victim = Start(victimData))
        {
            victim.CreateGuest("victim");
        }

        File.Copy(Path.Combine(victimData, "backend.db"), target);
        File.SetUnixFileMode(target, READABLE);
        var backups = Backups.Folder(database);
        var planted = Path.Combine(backups, $"backend-20251231-100100.db{(plant == BackupPlant.TheirUnfinishedCopy ? ".tmp" : "")}");
        if (plant == BackupPlant.LinkToAccounts)
        {
            File.CreateSymbolicLink(planted, target);
        }
        else
        {
            File.Copy(target, planted);
            SystemCommand.RunOrSkip("chown", SOMEONE, planted);
        }

        switch (state)
        {
            case DatabaseState.Missing:
                File.Delete(database);
                break;
            case DatabaseState.Damaged:
                File.WriteAllBytes(database, [.. Enumerable.Repeat((byte)0x5a, 4096)]);
                break;
        }

        // As older versions left them.
        File.SetUnixFileMode(data, LOOSE);
        File.SetUnixFileMode(backups, LOOSE);
        var found = Entries(backups, theirs);
        mTime.Advance(TimeSpan.FromHours(1));

        if (state == DatabaseState.Accounts)
        {
            using var server = Start(data);
            server.WaitForBackup();
            server.CreateGuest("served");
            Assert.IsType<SharedFolderException>(Assert.IsType<BackupFailedException>(Assert.Single(mErrors)).InnerException);
        }
        else
        {
            var refusal = Assert.IsAssignableFrom<RefusedDatabaseException>(Record.Exception(() => Start(data)));
            Assert.IsType(state == DatabaseState.Damaged ? typeof(DamagedDatabaseException) : typeof(LostDatabaseException), refusal);
            Assert.Contains($"others may change what is in its backups folder {backups}", refusal.Message);
            Assert.DoesNotContain(Path.GetFileName(planted), refusal.Message);
            Assert.DoesNotContain('\n', refusal.Message);
        }

        Assert.Equal(found, Entries(backups, theirs));
        Assert.Equal(LOOSE, File.GetUnixFileMode(backups));
    }

    // A version that wrote under a loose umask left the backups for anyone to write, and another user may have rewritten one in place,
    // where it stays the owner's file under its one name: going back to it would install their accounts and secret. So it is named as
    // no backup to go back to, while a start whose database holds accounts serves on and takes from others what they could do with it.
    [SkippableTheory]
    [InlineData(DatabaseState.Missing)]
    [InlineData(DatabaseState.Damaged)]
    [InlineData(DatabaseState.Accounts)]
    public void A_backup_that_others_may_write_is_not_taken_for_the_servers_own(DatabaseState state)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Reading a file's mode without following a link here needs Linux.");
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        using (var first = Start(data))
        {
            first.CreateGuest("first");
        }

        mTime.Advance(TimeSpan.FromHours(1));
        Start(data).Dispose();
        var backup = Backups.List(database)[^1];
        File.SetUnixFileMode(backup, WRITABLE);
        File.SetUnixFileMode(Backups.Folder(database), LOOSE);
        if (state == DatabaseState.Missing)
        {
            File.Delete(database);
        }
        else if (state == DatabaseState.Damaged)
        {
            File.WriteAllBytes(database, [.. Enumerable.Repeat((byte)0x5a, 4096)]);
        }

        var found = File.ReadAllBytes(backup);
        mTime.Advance(TimeSpan.FromHours(1));

        if (state == DatabaseState.Accounts)
        {
            using var server = Start(data);
            server.WaitForBackup();
            Assert.Empty(mErrors);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(backup));
            return;
        }

        var refusal = Assert.IsAssignableFrom<RefusedDatabaseException>(Record.Exception(() => Start(data)));

        Assert.Contains($"{backup} in its backups folder", refusal.Message);
        Assert.Contains($"chmod 600 {backup}", refusal.Message);
        Assert.DoesNotContain("To go back to", refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Equal(WRITABLE, File.GetUnixFileMode(backup));
        Assert.Equal(found, File.ReadAllBytes(backup));
    }

    // A backup is read through the owner's own link to its folder, as one on another disk, without a journal made beside it whatever
    // the file says that it keeps. A second name of a file there is another's, and a link to a disk that is not mounted leads nowhere:
    // either stops the start without a backup named, as the accounts may be there all the same.
    [SkippableTheory]
    [InlineData("own", "missing")]
    [InlineData("own", "damaged")]
    [InlineData("second name", "missing")]
    [InlineData("not mounted", "missing")]
    [InlineData("not mounted", "damaged")]
    public void Backups_behind_the_owners_own_link_are_read_without_a_trace_and_only_if_they_are_its_own(string backup, string state)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Telling a second name apart here needs Linux.");
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        var elsewhere = Path.Combine(NewFolder(), "elsewhere");
        Directory.CreateDirectory(elsewhere, OWNER_FOLDER);
        Directory.CreateSymbolicLink(Backups.Folder(database), elsewhere);
        using (var first = Start(data))
        {
            first.CreateGuest("first");
        }

        mTime.Advance(TimeSpan.FromHours(1));
        Start(data).Dispose();
        var holding = Backups.List(database)[^1];
        Journaled(holding);
        if (backup == "second name")
        {
            var original = Path.Combine(NewFolder(), "original.db");
            File.Move(holding, original);
            Assert.True(SystemCommand.Run("ln", original, holding));
        }
        else if (backup == "not mounted")
        {
            var unmounted = elsewhere + ".unmounted";
            Directory.Move(elsewhere, unmounted);
            elsewhere = unmounted;
        }

        if (state == "missing")
        {
            File.Delete(database);
        }
        else
        {
            File.WriteAllBytes(database, [.. Enumerable.Repeat((byte)0x5a, 4096)]);
        }

        var found = Entries(elsewhere);
        mTime.Advance(TimeSpan.FromHours(1));

        var refusal = Assert.IsAssignableFrom<RefusedDatabaseException>(Record.Exception(() => Start(data)));

        Assert.Contains(backup switch
        {
            "own" => $"To go back to {holding},",
            "second name" => $"{holding} in its backups folder is not the server's own file",
            _ => $"its backups folder {Backups.Folder(database)} is no folder",
        }, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Equal(found, Entries(elsewhere));
        Assert.NotNull(File.ResolveLinkTarget(Backups.Folder(database), returnFinalTarget: false));
    }

    // A start reads a backup with its journal from a private copy of the two, under names that only an unfinished copy of the server's
    // has. What else stands there is not its own: SQLite would lay it over the copy, or write into it, and the read would delete it. It
    // is named, and once it is moved, the next start reads the backup.
    [SkippableTheory]
    [InlineData(".tmp", Plant.TheirFile)]
    [InlineData(".tmp-wal", Plant.Link)]
    [InlineData(".tmp-shm", Plant.SecondName)]
    public void What_stands_at_the_names_of_a_private_copy_is_neither_read_nor_deleted(string suffix, Plant plant)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Telling a link and a second name apart here needs Linux.");
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        var copy = Path.Combine(Backups.Folder(database), "backend-20251231-100500.db");
        using (var server = Start(data))
        {
            server.WaitForBackup();
            server.CreateGuest("first");
            File.Copy(database, copy);
            File.Copy(database + "-wal", copy + "-wal");
        }

        Array.ForEach([database, database + "-wal", database + "-shm"], File.Delete);
        var target = Path.Combine(NewFolder(), "someone else's");
        File.WriteAllText(target, "not the server's");
        File.SetUnixFileMode(target, READABLE);
        var planted = copy + suffix;
        PlantAt(planted, target, plant);
        var found = Entries(Backups.Folder(database), Path.GetDirectoryName(target)!);
        mTime.Advance(TimeSpan.FromHours(1));

        var refusal = Assert.Throws<LostDatabaseException>(() => Start(data)).Message;

        Assert.Contains($"{copy} cannot be read (", refusal);
        Assert.Contains($"{planted}, which is not the server's own, is in the way", refusal);
        Assert.Contains($"Once {planted} is moved out of {Backups.Folder(database)}, start again.", refusal);
        Assert.DoesNotContain("To go back to", refusal);
        Assert.Equal(found, Entries(Backups.Folder(database), Path.GetDirectoryName(target)!));

        File.Delete(planted);
        Assert.Contains($"To go back to {copy},", Assert.Throws<LostDatabaseException>(() => Start(data)).Message);
    }

    /// <summary>Puts at the path what another user might: a link to the target, a second name of it, or a copy that is theirs.</summary>
    private static void PlantAt(string path, string target, Plant plant)
    {
        switch (plant)
        {
            case Plant.Link:
                File.CreateSymbolicLink(path, target);
                break;
            case Plant.SecondName:
                Assert.True(SystemCommand.Run("ln", target, path));
                break;
            case Plant.TheirFile:
                Skip.IfNot(Environment.IsPrivilegedProcess, "Only root can give a file to another user.");
                File.Copy(target, path);
                SystemCommand.RunOrSkip("chown", SOMEONE, path);
                break;
        }
    }

    /// <summary>Has the file say that it keeps its writes in a journal beside it, as the server's own database does.</summary>
    private static void Journaled(string database)
    {
        using (var connection = new SqliteConnection($"Data Source={database};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = WAL";
            Assert.Equal("wal", command.ExecuteScalar());
        }

        Assert.Equal(2, File.ReadAllBytes(database)[18]);
    }

    /// <summary>What each entry of the folders is: its mode and what a link points at, or what a file holds.</summary>
    private static Dictionary<string, string> Entries(params string[] folders) => folders
        .SelectMany(folder => Directory.EnumerateFileSystemEntries(folder))
        .ToDictionary(path => path, path => File.ResolveLinkTarget(path, returnFinalTarget: false) is { } link
            ? $"link to {link.FullName}"
            : $"{File.GetUnixFileMode(path)} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)))}");

    private string NewFolder()
    {
        var folder = Directory.CreateTempSubdirectory("pellwick-planted-").FullName;
        mFolders.Add(folder);
        return folder;
    }

    private BackendServer Start(string data) => BackendServer.Start(new BackendOptions
    {
        DataDirectory = data,
        ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Fixtures"),
        Time = mTime,
        OnError = mErrors.Add,
    });
}
