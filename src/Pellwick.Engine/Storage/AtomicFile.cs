using System.Text;

namespace Pellwick.Engine.Storage;

public static class AtomicFile
{
    /// <summary>Replaces a file so that a crash at any moment leaves either the old text or the new one. Only its owner may read it.</summary>
    /// <param name="previous">
    /// Where the file that is replaced goes, if there is one, as the new one takes its place. It is linked or moved there rather than
    /// written again (copied only where the file system has no links, while the file itself is still whole), so this costs next to
    /// nothing, and a crash at any moment leaves the old text whole in one place or the other.
    /// </param>
    public static void Write(string path, string text, string? previous = null) => Write(path, Encoding.UTF8.GetBytes(text), previous);

    /// <inheritdoc cref="Write(string, string, string?)"/>
    public static void Write(string path, byte[] bytes, string? previous = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var draft = path + ".tmp";
        using (var file = new FileStream(draft, options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        // On Unix this drops the old copy, links the file under its name and then renames the draft over the file, so the file
        // itself is never missing.
        if (previous is not null && File.Exists(path))
        {
            File.Replace(draft, path, previous, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(draft, path, overwrite: true);
        }
    }
}
