namespace Pellwick.Backend.Storage;

/// <summary>
/// Holds a folder for one program at a time: a server's data folder whichever program runs the server, or the game's profile. What holds
/// it is the open lock file, not the file's being there, so the system lets go of it when a killed program's process ends.
/// </summary>
public sealed class FolderClaim : IDisposable
{
    public const string LOCK_FILE = "running.lock";

    private readonly FileStream mLock;

    private FolderClaim(FileStream lockFile) => mLock = lockFile;

    /// <param name="folder">Made and checked with <see cref="OwnerOnly.Folder"/>.</param>
    /// <exception cref="FolderInUseException">Another program holds the folder, in this process or another.</exception>
    /// <exception cref="IOException">The lock file cannot be written, as on a disk that is mounted read-only.</exception>
    public static FolderClaim Take(string folder)
    {
        var path = Path.Combine(folder, LOCK_FILE);
        OwnerOnly.Tighten(path);
        try
        {
            return new FolderClaim(OwnerOnly.Open(path, FileMode.OpenOrCreate, FileShare.None));
        }
        catch (IOException error) when (Posix.IsLockHeld(error))
        {
            throw new FolderInUseException(folder, error);
        }
    }

    public void Dispose() => mLock.Dispose();
}
