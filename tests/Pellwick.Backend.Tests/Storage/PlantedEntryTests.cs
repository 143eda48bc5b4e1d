using System.Runtime.Versioning;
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
        switch (plant)
        {
            case Plant.Link:
                File.CreateSymbolicLink(planted, target);
                break;
            case Plant.SecondName:
                Assert.True(SystemCommand.Run("ln", target, planted));
                break;
            case Plant.TheirFile:
                Skip.IfNot(Environment.IsPrivilegedProcess, "Only root can give a file to another user.");
                File.Copy(target, planted);
                SystemCommand.RunOrSkip("chown", SOMEONE, planted);
                break;
        }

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
