using System.Globalization;
using System.Runtime.Versioning;

namespace Pellwick.Backend.Storage;

/// <summary>
/// Files and folders of the user who runs the program. The server's database holds every account and the secret that signs the tokens,
/// its settings hold the coupons and the bans, and whoever could write in the game's profile could move the server's folder out of it,
/// after which the next start would make a new server. So a folder that others may change is refused and left as it is, since it may be
/// theirs too, as /tmp or a team's folder is; only one that holds nothing but the program's own files, as an older version left it, is
/// made its user's alone. The folders above it are not looked at: they must be ones that only the user or root may change. SQLite makes
/// a database's journals with the database's own mode, so the database is made here before SQLite opens it.
/// </summary>
public static class OwnerOnly
{
    private const UnixFileMode FILE = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode FOLDER = FILE | UnixFileMode.UserExecute;
    private const UnixFileMode OTHERS = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
    private const UnixFileMode OTHERS_WRITE = UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
    private const UnixFileMode SHARED_MARKS = UnixFileMode.StickyBit | UnixFileMode.SetGroup;
    private const string CRASH_LOG = "crash-";
    private const string CRASH_LOG_EXTENSION = ".log";
    private const string CRASH_TIME_FORMAT = "yyyyMMdd-HHmmss";

    /// <summary>
    /// Makes the folder if need be, and each missing folder above it, its user's alone, and answers its full path. One that was there is
    /// made its user's alone only if it holds nothing but the program's own files, as an older version left it; any other keeps its mode,
    /// and is refused if others may change what is in it. One that others may only read will do: what the program writes is its own.
    /// </summary>
    /// <param name="isOwn">Whether a name in the folder is one that the program writes there.</param>
    /// <param name="keeper">What keeps its files in the folder, as the refusal names it: "the server", say.</param>
    /// <exception cref="SharedFolderException">Others may change what is in the folder.</exception>
    public static string Folder(string path, Func<string, bool> isOwn, string keeper)
    {
        var folder = Path.GetFullPath(path);
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return folder;
        }

        // What the start makes is its user's already, and a folder that it makes under a set-group-ID one takes that mark.
        MakeMissing(folder);
        var mode = Posix.HasDescriptors ? Keep(folder, isOwn, keeper) : KeepByPath(folder, isOwn);
        return (mode & OTHERS_WRITE) == 0 ? folder : throw new SharedFolderException(folder, keeper);
    }

    /// <summary>The name of a crash log, which the program leaves among its own files in the folder that it runs in.</summary>
    public static string CrashLogName(DateTime utcNow) =>
        $"{CRASH_LOG}{utcNow.ToString(CRASH_TIME_FORMAT, CultureInfo.InvariantCulture)}{CRASH_LOG_EXTENSION}";

    public static bool IsCrashLog(string name) => name.StartsWith(CRASH_LOG, StringComparison.Ordinal)
        && name.EndsWith(CRASH_LOG_EXTENSION, StringComparison.Ordinal)
        && DateTime.TryParseExact(name[CRASH_LOG.Length..^CRASH_LOG_EXTENSION.Length], CRASH_TIME_FORMAT, CultureInfo.InvariantCulture,
            DateTimeStyles.None, out _);

    /// <summary>
    /// Whether the path names a file of the running user's that is no link and has no second name: one that no other user can have put
    /// there. On Linux, where its C library has statx, it is told as itself. Elsewhere less is told: on other Unix systems, and on Linux
    /// without statx, a file that is no link will do, whoever owns it and however many names it has; on Windows, any file will do, even
    /// through a link.
    /// </summary>
    internal static bool IsOwnFile(string path) => OwnFileMode(path) is not null;

    /// <summary>
    /// The mode of a file that <see cref="IsOwnFile"/> takes for the running user's, or null for any other path. Windows keeps no modes,
    /// so a file there has none.
    /// </summary>
    internal static UnixFileMode? OwnFileMode(string path) => Look(path).OwnMode;

    /// <summary>
    /// What one look at the path tells: whether anything has that name, and for a file that <see cref="IsOwnFile"/> takes for the running
    /// user's, its mode and length. A caller that judges a file and then reads it judges what this look saw, not a second one.
    /// </summary>
    internal static Sighting Look(string path)
    {
        if (Posix.HasDescriptors)
        {
            return Posix.StatusAt(Posix.AT_FDCWD, path) is not { } found ? default
                : found.Kind == Posix.Kind.File && IsOwn(found) ? new(true, found.Mode, found.Length, found.Identity)
                : new(true, null, 0);
        }

        try
        {
            var entry = new FileInfo(path);
            if (OperatingSystem.IsWindows())
            {
                // A link's own length says nothing of the file that it leads to.
                return entry.Exists ? new(true, 0, entry.LinkTarget is null ? entry.Length : -1, LastWritten(entry))
                    : new(Directory.Exists(path) || entry.LinkTarget is not null, null, 0);
            }

            return entry.LinkTarget is not null || Directory.Exists(path) ? new(true, null, 0)
                : entry.Exists ? new(true, entry.UnixFileMode, entry.Length, LastWritten(entry))
                : default;
        }
        catch (FileNotFoundException)
        {
            // Gone since it was looked at.
            return default;
        }
    }

    /// <summary>
    /// Whether a second look at the path sees what this one saw: the same file, of the same mode and length, unchanged since, as far as the
    /// system tells. One that was rewritten in place, even to the same length, or put in its place, or is gone, was changed.
    /// </summary>
    internal static bool IsAsSeen(string path, Sighting seen) => seen.IsThere && Look(path) == seen;

    /// <summary>Where the system tells neither which file a name stands for nor when it last changed: when its bytes last did.</summary>
    private static Posix.Identity LastWritten(FileInfo entry) =>
        new(0, 0, (entry.LastWriteTimeUtc - DateTime.UnixEpoch).Ticks * (1_000_000_000 / TimeSpan.TicksPerSecond));

    /// <summary>Whether the group or others may write a file of this mode, which so may no longer hold what its owner wrote.</summary>
    internal static bool LetsOthersWrite(UnixFileMode mode) => (mode & OTHERS_WRITE) != 0;

    /// <summary>Makes an empty file, which must not be there yet.</summary>
    internal static void CreateFile(string path) => Open(path, FileMode.CreateNew, FileShare.Read).Dispose();

    /// <summary>Opens a file to write. One that this makes is the owner's alone; one that is there keeps its mode.</summary>
    internal static FileStream Open(string path, FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FILE;
        }

        return new FileStream(path, options);
    }

    /// <summary>
    /// Takes from others what older versions let them do with one of the program's own files, if it is there, in a folder that is its
    /// user's. What the path names changes, never what a link points at, nor another user's file.
    /// </summary>
    internal static void Tighten(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (!Posix.HasDescriptors)
        {
            TightenByPath(path);
            return;
        }

        var file = Posix.OpenAt(Posix.AT_FDCWD, path, Posix.PathOnly, isMissingAllowed: true);
        if (file < 0)
        {
            return;
        }

        try
        {
            if (Posix.StatusAt(file, "", path) is { Kind: Posix.Kind.File or Posix.Kind.Folder } found && found.Owner == Posix.EffectiveUser
                && (found.Mode & OTHERS) != 0)
            {
                TrySetMode(() => Posix.SetMode(file, found.Mode & ~OTHERS, path));
            }
        }
        finally
        {
            Posix.Close(file);
        }
    }

    /// <summary>
    /// Makes a folder that holds nothing but the program's own files its user's alone, through one descriptor, and looks again at what
    /// it holds once nobody else may change that: a name that another user planted while the mode was being changed gives the folder its
    /// old mode back, and so a loose one is refused.
    /// </summary>
    /// <returns>The folder's mode now, or none where the file system keeps no modes: there the writes that follow say if it will do.</returns>
    [SupportedOSPlatform("linux")]
    private static UnixFileMode Keep(string folder, Func<string, bool> isOwn, string keeper)
    {
        using var held = HeldFolder.Open(folder);
        var found = held.Status;

        // Its owner may change what is in it whatever its mode, as one that another user lends the program shows.
        if (found.Owner != Posix.EffectiveUser)
        {
            throw new SharedFolderException(folder, keeper);
        }

        // A folder marked as shared, as /tmp and a group's folders are, is none that an older version left loose, even while empty.
        if ((found.Mode & OTHERS) == 0 || (found.Mode & SHARED_MARKS) != 0 || !HoldsOnlyOwn(held, isOwn))
        {
            return found.Mode;
        }

        if (!TrySetMode(() => held.SetMode(found.Mode & ~OTHERS)))
        {
            return 0;
        }

        if (!HoldsOnlyOwn(held, isOwn))
        {
            // It holds other files now, so it keeps its mode, and is refused if others may write in it.
            TrySetMode(() => held.SetMode(found.Mode));
            return found.Mode;
        }

        return held.Status.Mode;
    }

    /// <summary>
    /// Where the system has no way here to look at a file without following a link, a folder that holds nothing but the program's own
    /// files, none of them a link, is made its user's alone by its path, as older versions did everywhere.
    /// </summary>
    /// <returns>The folder's mode now, or none where the file system keeps no modes.</returns>
    [UnsupportedOSPlatform("windows")]
    private static UnixFileMode KeepByPath(string folder, Func<string, bool> isOwn)
    {
        var mode = File.GetUnixFileMode(folder);
        bool HoldsOnlyOwn() => Directory.EnumerateFileSystemEntries(folder).All(entry => isOwn(Path.GetFileName(entry)) && !IsLink(entry));
        if ((mode & OTHERS) == 0 || (mode & SHARED_MARKS) != 0 || !HoldsOnlyOwn())
        {
            return mode;
        }

        if (!TrySetMode(() => File.SetUnixFileMode(folder, mode & ~OTHERS)))
        {
            return 0;
        }

        if (!HoldsOnlyOwn())
        {
            // The same, unless a link has taken the folder's place since, whose target would be given the old mode.
            if (!IsLink(folder))
            {
                TrySetMode(() => File.SetUnixFileMode(folder, mode));
            }

            return mode;
        }

        return File.GetUnixFileMode(folder);
    }

    [UnsupportedOSPlatform("windows")]
    private static void TightenByPath(string path)
    {
        try
        {
            if (Path.Exists(path) && !IsLink(path) && File.GetUnixFileMode(path) is var mode && (mode & OTHERS) != 0)
            {
                TrySetMode(() => File.SetUnixFileMode(path, mode & ~OTHERS));
            }
        }
        catch (FileNotFoundException)
        {
            // Gone since it was looked at: nothing is left to change.
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// Whether every entry is one that the program writes there: named so, no link, its user's, and for a file, its only name. Another
    /// user could have planted a link to any file under such a name, or given a file of theirs a second name there.
    /// </summary>
    [SupportedOSPlatform("linux")]
    private static bool HoldsOnlyOwn(HeldFolder held, Func<string, bool> isOwn) => held.Names.All(name => isOwn(name)
        && held.StatusOf(name) is { Kind: Posix.Kind.File or Posix.Kind.Folder } entry && IsOwn(entry));

    /// <summary>Whether a file or folder, told as itself, is the running user's and, for a file, has no second name.</summary>
    private static bool IsOwn(Posix.Status entry) =>
        entry.Owner == Posix.EffectiveUser && (entry.Kind == Posix.Kind.Folder || entry.Links == 1);

    /// <returns>False where the file system keeps no modes: the writes that follow say what is really wrong, if anything is.</returns>
    private static bool TrySetMode(Action setMode)
    {
        try
        {
            setMode();
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            // Whether the program may use what it could not change is for the system to say.
            return true;
        }
        catch (IOException error) when (Posix.KeepsNoModes(error))
        {
            return false;
        }
    }

    /// <summary>Makes the folder if it is missing, the owner's alone, and those above it that are missing the same way.</summary>
    [UnsupportedOSPlatform("windows")]
    private static void MakeMissing(string folder)
    {
        if (Directory.Exists(folder))
        {
            return;
        }

        if (Path.GetDirectoryName(folder) is { } parent)
        {
            MakeMissing(parent);
        }

        // Made one level at a time, as a folder made with those above it would give them the mode that the umask leaves.
        Directory.CreateDirectory(folder, FOLDER);
    }

    /// <summary>What one look at a path saw.</summary>
    /// <param name="IsThere">Whether anything has the name: a file, a folder, a link or anything else.</param>
    /// <param name="OwnMode">The mode of a file of the running user's, as <see cref="IsOwnFile"/> tells one; null for anything else.
    /// </param>
    /// <param name="Length">Such a file's length in bytes, or a negative one where it cannot be told.</param>
    /// <param name="Identity">Such a file's identity, as far as the system tells it.</param>
    internal readonly record struct Sighting(bool IsThere, UnixFileMode? OwnMode, long Length, Posix.Identity Identity = default);
}
