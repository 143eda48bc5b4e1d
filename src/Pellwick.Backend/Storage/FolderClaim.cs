namespace Pellwick.Backend.Storage;

/// <summary>
/// Holds the data folder for one server at a time, whichever program runs it, so that two never write one database. What holds it is
/// the open lock file, not the file's being there, so the system lets go of it when a killed server's process ends.
/// </summary>
internal sealed class FolderClaim : IDisposable
{
    public const string LOCK_FILE = "running.lock";

    private readonly FileStream mLock;

    private FolderClaim(FileStream lockFile) => mLock = lockFile;

    /// <summary>Makes the folder if need be, and takes from others what older servers let them do with it and with the lock file.</summary>
    /// <exception cref="FolderInUseException">Another server holds the folder, in this process or another.</exception>
    public static FolderClaim Take(string directory)
    {
        var folder = OwnerOnly.Folder(directory);
        var path = Path.Combine(folder, LOCK_FILE);
        OwnerOnly.Tighten(path);
        try
        {
            return new FolderClaim(OwnerOnly.Open(path, FileMode.OpenOrCreate, FileShare.None));
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new FolderInUseException(folder, error);
        }
    }

    public void Dispose() => mLock.Dispose();
}
