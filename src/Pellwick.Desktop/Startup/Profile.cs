namespace Pellwick.Desktop.Startup;

/// <summary>The folder with one player's preferences, logs and local backend, held by one process at a time.</summary>
internal sealed class Profile(string directory, FileStream claim) : IDisposable
{
    private const UnixFileMode OWNER = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OTHERS = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    public static string DefaultDirectory => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Pellwick");

    public string Directory => directory;
    public string BackendDirectory => Path.Combine(directory, "backend");

    /// <exception cref="StartupException">The folder cannot be used, or is in use.</exception>
    public static Profile Claim(string directory)
    {
        directory = Path.GetFullPath(directory);
        var lockFile = Path.Combine(directory, "running.lock");
        try
        {
            KeepToOwner(directory);
            return new Profile(directory, new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw error is IOException && File.Exists(lockFile)
                ? InUse(directory)
                : new StartupException($"Pellwick cannot use the folder {directory}: {error.Message}");
        }
    }

    /// <summary>The refusal of a folder that another program holds: this profile, or a server's folder.</summary>
    public static StartupException InUse(string directory) => new($"Pellwick is already running in {directory}.");

    public void Dispose() => claim.Dispose();

    /// <summary>
    /// Makes the folder if need be, its user's alone, and takes from others what they may do with one that is there: whoever could write
    /// in it could move the server's folder out of it, after which the next start would make a new server. Its logs keep the umask.
    /// </summary>
    public static void KeepToOwner(string directory)
    {
        if (OperatingSystem.IsWindows())
        {
            System.IO.Directory.CreateDirectory(directory);
            return;
        }

        System.IO.Directory.CreateDirectory(directory, OWNER);
        try
        {
            var mode = File.GetUnixFileMode(directory);
            if ((mode & OTHERS) != 0)
            {
                File.SetUnixFileMode(directory, mode & ~OTHERS);
            }
        }
        catch (UnauthorizedAccessException)
        {
            // Another user's folder, lent on purpose: whether the game may write in it is for the system to say.
        }
    }
}
