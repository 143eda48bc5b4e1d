namespace Pellwick.Backend.Tests.Support;

/// <summary>A small disk of the system's memory, mounted on a folder for one test, which it can fill to the last block.</summary>
public sealed class SmallDisk : IDisposable
{
    private const string FILLER = "filler";

    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Skips the test, saying why, where a disk cannot be mounted: for a user who is not root on Linux, or without tmpfs.</summary>
    public static SmallDisk Mount(string folder, int megabytes)
    {
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess, "needs root on Linux to mount a small disk");
        SystemCommand.RunOrSkip("mount", "-t", "tmpfs", "-o", $"size={megabytes}m,mode=0700", "tmpfs", folder);
        return new SmallDisk(folder);
    }

    /// <summary>Writes a file beside the others until no block is left, then gives back the blocks that this many bytes need.</summary>
    public void FillUp(long leaving = 0)
    {
        var block = new byte[4096];
        using var filler = new FileStream(Path.Combine(Folder, FILLER), FileMode.CreateNew, FileAccess.Write, FileShare.None, 0);
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // The disk is full.
        }

        filler.SetLength(filler.Length - ((leaving + block.Length - 1) / block.Length * block.Length));
    }

    public void Free() => File.Delete(Path.Combine(Folder, FILLER));

    /// <summary>As when the disk is mounted read-only after a run.</summary>
    public void MakeReadOnly()
    {
        if (!SystemCommand.Run("mount", "-o", "remount,ro", Folder))
        {
            throw new InvalidOperationException($"{Folder} could not be made read-only.");
        }
    }

    public void Dispose()
    {
        if (!SystemCommand.Run("umount", Folder))
        {
            throw new InvalidOperationException($"{Folder} stays mounted.");
        }
    }
}
