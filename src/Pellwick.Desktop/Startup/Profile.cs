using Pellwick.Backend;
using Pellwick.Backend.Storage;
using Pellwick.Game.Shell;

namespace Pellwick.Desktop.Startup;

/// <summary>The folder with one player's preferences, logs and local backend, held by one process at a time.</summary>
internal sealed class Profile(string directory, FolderClaim claim) : IDisposable
{
    public const string BACKEND_FOLDER = "backend";
    public const string SERVER_FOLDER = "server";

    private const string KEEPER = "the game's profile";

    public static string DefaultDirectory => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Pellwick");

    public string Directory => directory;
    public string BackendDirectory => Path.Combine(directory, BACKEND_FOLDER);

    /// <exception cref="StartupException">The folder cannot be used, or is in use.</exception>
    public static Profile Claim(string directory)
    {
        directory = Path.GetFullPath(directory);
        try
        {
            return new Profile(directory, FolderClaim.Take(Prepare(directory)));
        }
        catch (FolderInUseException)
        {
            throw InUse(directory, isShownElsewhere: true);
        }
        catch (SharedFolderException shared)
        {
            throw new StartupException(shared.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Pellwick cannot use the folder {directory}: {error.Message}");
        }
    }

    /// <summary>The refusal of a folder that another program holds: this profile, or a server's folder.</summary>
    /// <param name="isShownElsewhere">The game that holds it has its window open.</param>
    public static StartupException InUse(string directory, bool isShownElsewhere = false) =>
        new($"Pellwick is already running in {directory}.") { IsShownElsewhere = isShownElsewhere };

    /// <summary>
    /// Makes the folder if need be, and keeps it to its user as <see cref="OwnerOnly.Folder"/> says: whoever could write in it could move
    /// the server's folder out of it, after which the next start would make a new server. Its logs keep the umask.
    /// </summary>
    /// <exception cref="SharedFolderException">Others may change what is in the folder.</exception>
    public static string Prepare(string directory) => OwnerOnly.Folder(directory, IsOwn, KEEPER);

    public void Dispose() => claim.Dispose();

    private static bool IsOwn(string name) =>
        name is FolderClaim.LOCK_FILE or BACKEND_FOLDER or SERVER_FOLDER || OwnerOnly.IsCrashLog(name) || ProfileFiles.IsOwn(name);
}
