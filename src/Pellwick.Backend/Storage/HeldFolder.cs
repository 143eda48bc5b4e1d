using System.Runtime.Versioning;

namespace Pellwick.Backend.Storage;

/// <summary>
/// A folder held by a descriptor on Linux. Its path is resolved once, and each folder along it opened without following a link, so that
/// one that became a link since fails to open. What is looked at and changed in it afterwards is that same folder's, even if its path is
/// changed meanwhile. That keeps a check and the change that follows it together; it does not make a folder that others may write in,
/// or one above it, safe to keep files in.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class HeldFolder : IDisposable
{
    private readonly int mDescriptor;
    private readonly string mPath;

    private HeldFolder(int descriptor, string path) => (mDescriptor, mPath) = (descriptor, path);

    /// <exception cref="IOException">The folder is missing, or is no folder, or a folder along its path became a link.</exception>
    /// <exception cref="UnauthorizedAccessException">The user may not reach it.</exception>
    public static HeldFolder Open(string path)
    {
        var resolved = Posix.Resolved(path);
        var descriptor = Posix.OpenAt(Posix.AT_FDCWD, "/", Posix.FolderOnly, path: path);
        foreach (var name in resolved.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                var inner = Posix.OpenAt(descriptor, name, Posix.FolderOnly, path: path);
                Posix.Close(descriptor);
                descriptor = inner;
            }
            catch
            {
                Posix.Close(descriptor);
                throw;
            }
        }

        return new HeldFolder(descriptor, path);
    }

    public Posix.Status Status => Posix.StatusAt(mDescriptor, "", mPath) ?? throw new IOException($"{mPath} is gone.");

    /// <summary>The names in the folder, read through the system's own link to the descriptor.</summary>
    public IEnumerable<string> Names => Directory.EnumerateFileSystemEntries($"/proc/self/fd/{mDescriptor}").Select(Path.GetFileName)!;

    /// <summary>What a name in the folder stands for, a link as itself, or null if nothing has that name now.</summary>
    public Posix.Status? StatusOf(string name) => Posix.StatusAt(mDescriptor, name);

    public void SetMode(UnixFileMode mode) => Posix.SetMode(mDescriptor, mode, mPath);

    public void Dispose() => Posix.Close(mDescriptor);
}
