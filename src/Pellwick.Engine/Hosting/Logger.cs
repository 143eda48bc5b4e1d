using System.Globalization;

namespace Pellwick.Engine.Hosting;

/// <summary>A run's log: a file in the profile that is set aside at each start and when it grows large. Safe on any thread.</summary>
public sealed class Logger(string? directory, TimeProvider clock) : IDisposable
{
    private const long LARGEST_FILE = 2 << 20;

    private readonly Lock mLock = new();
    private StreamWriter? mFile;
    private bool mIsClosed;

    /// <summary>Raised on the thread that wrote.</summary>
    public event Action<LogEntry>? Written;

    public string? FilePath { get; } = directory is null ? null : Path.Combine(directory, "game.log");

    public void Write(LogEntry entry)
    {
        lock (mLock)
        {
            if (FilePath is not null && !mIsClosed)
            {
                Append(FilePath, entry);
            }
        }

        Written?.Invoke(entry);
    }

    public void Dispose()
    {
        lock (mLock)
        {
            mIsClosed = true;
            mFile?.Dispose();
        }
    }

    private void Append(string path, LogEntry entry)
    {
        try
        {
            if (mFile is null || mFile.BaseStream.Position > LARGEST_FILE)
            {
                mFile?.Dispose();
                Directory.CreateDirectory(directory!);
                if (File.Exists(path))
                {
                    File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
                }

                mFile = new StreamWriter(path) { AutoFlush = true };
            }

            mFile.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{clock.GetUtcNow():yyyy-MM-dd HH:mm:ss.fff} {entry}"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk costs the log, not the game.
            mIsClosed = true;
            mFile = null;
        }
    }
}
