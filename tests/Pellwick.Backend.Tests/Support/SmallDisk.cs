using System.ComponentModel;
using System.Diagnostics;

namespace Pellwick.Backend.Tests.Support;

/// <summary>A small disk of the system's memory, mounted on a folder for one test, which it can fill to the last block.</summary>
public sealed class SmallDisk : IDisposable
{
    private const string FILLER = "filler";

    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Null where a disk cannot be mounted: on a system without tmpfs, or for a user who is not root.</summary>
    public static SmallDisk? Mount(string folder, int megabytes)
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            return null;
        }

        return Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m,mode=0700", "tmpfs", folder) ? new SmallDisk(folder) : null;
    }

    /// <summary>Writes a file beside the others until no block is left.</summary>
    public void FillUp()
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
    }

    public void Free() => File.Delete(Path.Combine(Folder, FILLER));

    public void Dispose()
    {
        if (!Run("umount", Folder))
        {
            throw new InvalidOperationException($"{Folder} stays mounted.");
        }
    }

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            // No such program here.
            return false;
        }
    }
}
