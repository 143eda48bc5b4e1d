/*
 * Starts servers on temporary folders to check whom a data folder belongs to: the modes that its
 * files get, the folders that are refused, and when a folder is free again. NewFolder makes each
 * folder and notes it for Dispose, and Start runs a server there on the clock that the test's
 * servers share. Tests that start a server again on the same folder dispose the first one before,
 * unless the refusal is what they check. Those about Unix modes skip themselves on Windows.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Extensions.Time.Testing;
using Pellwick.Backend.Storage;
using Pellwick.Backend.Tests.Support;

namespace Pellwick.Backend.Tests.Storage;

// The umask is the whole process's, so these run while no other test makes files.
[Collection(nameof(DataFolderTests)), CollectionDefinition(nameof(DataFolderTests), DisableParallelization = true)]
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// In octal, the four modes are 0600, 0700, 0666 and 0777.
    /// </summary>
    private const UnixFileMode OWNER_FILE = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OWNER_FOLDER = OWNER_FILE | UnixFileMode.UserExecute;
    private const UnixFileMode OPEN_FILE = OWNER_FILE | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite;
    private const UnixFileMode OPEN_FOLDER = OPEN_FILE | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
    private const string NO_MODES = "Windows keeps no Unix modes";

    /// <summary>
    /// Stands still until a test advances it.
    /// </summary>
    private readonly FakeTimeProvider mTime = new(new DateTimeOffset(2025, 12, 31, 10, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// xUnit makes a new instance for each test, so this holds the folders of one test alone.
    /// </summary>
    private readonly List<string> mFolders = [];

    public void Dispose() => mFolders.ForEach(folder => Directory.Delete(folder, recursive: true));

    /// <summary>
    /// Umask 000 takes no permission away, so the narrow modes must come from the server itself;
    /// 022 takes away only writing by group and others.
    /// </summary>
    [SkippableTheory]
    [InlineData("000")]
    [InlineData("022")]
    [UnsupportedOSPlatform("windows")]
    public void Only_the_owner_may_use_the_folder_its_settings_and_its_lock(string umask)
    {
        Skip.If(OperatingSystem.IsWindows(), NO_MODES);

        // The folders above it that the start makes are the owner's too.
        var parent = Path.Combine(NewFolder(), "share");
        var data = Path.Combine(parent, "pellwick", "server");
        string[] files = [Path.Combine(data, "backend.json"), Path.Combine(data, FolderClaim.LOCK_FILE)];
        var draft = Path.Combine(data, "backend.json.new");
        // The text is octal. The call returns the mask it replaces, which is kept to be put back
        // at the end.
        var previous = SetUmask(Convert.ToUInt32(umask, 8));
        try
        {
            Start(data).Dispose();
            AssertOwnerOnly(data, files);
            Assert.All([parent, Path.GetDirectoryName(data)!], folder => Assert.Equal(OWNER_FOLDER, File.GetUnixFileMode(folder)));

            // As older servers left them, and an editor that writes the settings anew. A killed server left its draft.
            File.WriteAllText(draft, "{}");
            // Setting a mode outright is not subject to the umask, so the files really are open to
            // all before the next start.
            Array.ForEach([.. files, draft], path => File.SetUnixFileMode(path, OPEN_FILE));
            File.SetUnixFileMode(data, OPEN_FOLDER);
            mTime.Advance(TimeSpan.FromHours(1));
            using var server = Start(data);
            // The start must narrow what it finds, the leftover draft included, and not only what
            // it creates.
            AssertOwnerOnly(data, [.. files, draft]);

            server.EditSettings(edited => edited.Banned.Add("someone"));
            AssertOwnerOnly(data, files);
            // An edit leaves no draft behind, not even the one that was there before it.
            Assert.False(File.Exists(draft));
        }
        finally
        {
            // Put back even when an assertion fails, or later tests would create their files under
            // this mask.
            SetUmask(previous);
        }
    }

    // Such as /tmp, a team's folder and a home folder. Whoever else may write there could delete the database or move the backups away.
    // A folder marked as shared is one even while it is empty.
    [SkippableTheory]
    [InlineData("1777", "notes.txt", false)]
    [InlineData("2775", "notes.txt", false)]
    [InlineData("0770", "notes.txt", false)]
    [InlineData("0755", "notes.txt", true)]
    [InlineData("1777", null, false)]
    [InlineData("2775", null, false)]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_that_others_share_keeps_its_mode_and_is_refused_if_others_may_write_in_it(string mode, string? file, bool starts)
    {
        Skip.If(OperatingSystem.IsWindows(), NO_MODES);

        var data = NewFolder();
        string[] others = file is null ? [] : [file];
        Array.ForEach(others, name => File.WriteAllText(Path.Combine(data, name), "mine"));
        // The first octal digit holds the special bits: 1 is the sticky bit, 2 the set-group bit.
        // Of the modes tried, only 0755 keeps group and others from writing, so only that one
        // starts.
        var given = (UnixFileMode)Convert.ToInt32(mode, 8);
        File.SetUnixFileMode(data, given);
        if (starts)
        {
            Start(data).Dispose();
            // The folder stays readable to others, so the server's own files have to be closed to
            // them one by one.
            Assert.All(Directory.GetFiles(data, "backend.*"), path => Assert.Equal(OWNER_FILE, File.GetUnixFileMode(path)));
        }
        else
        {
            var refusal = Assert.Throws<SharedFolderException>(() => Start(data));
            Assert.Equal($"Pellwick will not use {data}, since others may change what is in it. Give the server a folder of its own.",
                refusal.Message);
            // The refusal must come before anything is written: no lock, settings or database may
            // appear beside what was there.
            Assert.Equal(others, Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
        }

        Assert.Equal(given, File.GetUnixFileMode(data));
    }

    // As when root is given a folder that a user lends it: its owner may change what is in it whatever its mode.
    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_of_another_user_is_refused()
    {
        var data = NewFolder();
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess, "needs root on Linux to give a folder to another user");

        // Mode 0750 lets neither group nor others write, so only the folder's owner can be the
        // reason for the refusal.
        const UnixFileMode LENT = OWNER_FOLDER | UnixFileMode.GroupRead | UnixFileMode.GroupExecute;
        File.SetUnixFileMode(data, LENT);
        SystemCommand.RunOrSkip("chown", "65534", data);

        Assert.Throws<SharedFolderException>(() => Start(data));
        Assert.Empty(Directory.GetFileSystemEntries(data));
        Assert.Equal(LENT, File.GetUnixFileMode(data));
    }

    // Another process holds the lock only while it runs; the file stays behind after it.
    [SkippableFact]
    public void A_folder_that_cannot_be_written_is_not_said_to_be_in_use()
    {
        using var disk = SmallDisk.Mount(NewFolder(), megabytes: 8);
        // A first start leaves the lock file in place, so the second one meets an existing file on
        // a disk that has become read-only.
        Start(disk.Folder).Dispose();
        disk.MakeReadOnly();

        var refusal = Assert.ThrowsAny<IOException>(() => Start(disk.Folder));
        // ThrowsAny also accepts types derived from IOException, so the wrong refusal has to be
        // ruled out separately.
        Assert.IsNotType<FolderInUseException>(refusal);
        Assert.Contains("Read-only file system", refusal.Message);
    }

    [Fact]
    public void A_second_server_on_the_folder_is_refused_while_the_first_runs()
    {
        var data = NewFolder();
        using (var first = Start(data))
        {
            var refusal = Assert.Throws<FolderInUseException>(() => Start(data));

            Assert.Equal(data, refusal.Directory);
            Assert.Contains(data, refusal.Message);
            // The refused start must not have disturbed the server that holds the folder.
            first.CreateGuest("still served");
        }

        Start(data).Dispose();
    }

    // The owner mends what stopped the start and tries again, in the same program.
    [Theory]
    [InlineData("a damaged database")]
    [InlineData("a port in use")]
    public void A_start_that_fails_lets_go_of_the_folder(string failure)
    {
        var data = NewFolder();
        var database = Path.Combine(data, "backend.db");
        // Leaves a database to damage and a backup to mend it with.
        Start(data).Dispose();
        // Runs to the end of the test, so that its port stays taken for the second case.
        using var other = Start(NewFolder());
        if (failure == "a damaged database")
        {
            File.WriteAllBytes(database, Enumerable.Repeat((byte)0x5a, 8192).ToArray());
            Assert.Throws<DamagedDatabaseException>(() => Start(data));
            // Takes the last backup listed; with none there the index would throw.
            File.Copy(Backups.List(database)[^1], database, overwrite: true);
        }
        else
        {
            // The folder is sound here and only the address is taken, so the start fails for a
            // reason outside the folder.
            Assert.ThrowsAny<IOException>(() => Start(data, other.Urls));
        }

        mTime.Advance(TimeSpan.FromHours(1));
        // Succeeds only if the failed start released its claim, since this process is still
        // running and would otherwise go on holding it.
        Start(data).Dispose();
    }

    [UnsupportedOSPlatform("windows")]
    private static void AssertOwnerOnly(string folder, string[] files)
    {
        // The modes are compared whole, so a missing owner permission fails as much as an extra
        // one for others.
        Assert.Equal(OWNER_FOLDER, File.GetUnixFileMode(folder));
        Assert.All(files, path => Assert.Equal(OWNER_FILE, File.GetUnixFileMode(path)));
    }

    /// <summary>
    /// The C library's umask sets the process's mask and returns the one before; it cannot read the
    /// mask without setting it.
    /// </summary>
    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint SetUmask(uint mask);

    private string NewFolder()
    {
        var folder = Directory.CreateTempSubdirectory("pellwick-folder-").FullName;
        mFolders.Add(folder);
        return folder;
    }

    /// <summary>
    /// Without urls the list is empty, and a test passes some only to make the start fail. An error
    /// that the server reports through OnError becomes a failed assertion instead of going
    /// unnoticed.
    /// </summary>
    private BackendServer Start(string data, IReadOnlyList<string>? urls = null) => BackendServer.Start(new BackendOptions
    {
        DataDirectory = data,
        ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Fixtures"),
        Urls = urls ?? [],
        Time = mTime,
        OnError = error => Assert.Fail(error.ToString()),
    });
}
