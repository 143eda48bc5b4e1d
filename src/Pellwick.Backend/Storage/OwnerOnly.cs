namespace Pellwick.Backend.Storage;

/// <summary>
/// Files that only the user who runs the server may read: the database holds every account and the secret that signs the tokens, and the
/// settings hold the coupons and the bans. Its folder is the owner's too, so that nobody else may take a file away or put one in. SQLite
/// makes a database's journals with the database's own mode, so the database is made here before SQLite opens it.
/// </summary>
internal static class OwnerOnly
{
    private const UnixFileMode FILE = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode FOLDER = FILE | UnixFileMode.UserExecute;
    private const UnixFileMode OTHERS = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Makes an empty file, which must not be there yet.</summary>
    public static void CreateFile(string path) => Open(path, FileMode.CreateNew, FileShare.Read).Dispose();

    /// <summary>Opens a file to write. One that this makes is the owner's alone; one that is there keeps its mode.</summary>
    public static FileStream Open(string path, FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FILE;
        }

        return new FileStream(path, options);
    }

    /// <summary>Makes the folder if need be, and answers its full path.</summary>
    public static string Folder(string path)
    {
        var folder = OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, FOLDER);
        Tighten(folder.FullName);
        return folder.FullName;
    }

    /// <summary>Takes from others what older servers let them do with a file or folder, if it is there.</summary>
    public static void Tighten(string path)
    {
        if (OperatingSystem.IsWindows() || !Path.Exists(path))
        {
            return;
        }

        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & OTHERS) != 0)
            {
                File.SetUnixFileMode(path, mode & ~OTHERS);
            }
        }
        catch (UnauthorizedAccessException)
        {
            // Another user's file: whether SQLite may use it is for SQLite to say.
        }
    }
}
