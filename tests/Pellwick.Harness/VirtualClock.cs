using System.IO.MemoryMappedFiles;

namespace Pellwick.Harness;

/// <summary>A wall clock that moves only when it is told to. One kept in a file is shared by every process that opens the file.</summary>
public sealed class VirtualClock : TimeProvider
{
    private readonly Lock mLock = new();

    // Kept for as long as the view of it.
    private readonly MemoryMappedFile? mFile;
    private readonly MemoryMappedViewAccessor? mShared;
    private long mTicks;

    public VirtualClock(DateTimeOffset start) => mTicks = start.UtcTicks;

    private VirtualClock(MemoryMappedFile file)
    {
        (mFile, mShared) = (file, file.CreateViewAccessor(0, sizeof(long)));
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary>Opens the clock kept in the file, and starts it at <paramref name="start"/> if the file is new.</summary>
    public static VirtualClock InFile(string path, DateTimeOffset start)
    {
        var clock = new VirtualClock(MemoryMappedFile.CreateFromFile(path, FileMode.OpenOrCreate, mapName: null, capacity: sizeof(long)));
        if (clock.mShared!.ReadInt64(0) == 0)
        {
            clock.mShared.Write(0, start.UtcTicks);
        }

        return clock;
    }

    // An aligned long is read whole, so the other processes need no lock to read it.
    public override DateTimeOffset GetUtcNow() => new(mShared?.ReadInt64(0) ?? Interlocked.Read(ref mTicks), TimeSpan.Zero);

    /// <summary>Moves the clock on. Of the processes that share one, only one at a time may do so.</summary>
    public void Advance(TimeSpan span)
    {
        if (mShared is null)
        {
            Interlocked.Add(ref mTicks, span.Ticks);
            return;
        }

        lock (mLock)
        {
            mShared.Write(0, mShared.ReadInt64(0) + span.Ticks);
        }
    }
}
