namespace Pellwick.Harness;

/// <summary>A wall clock that moves only when it is told to. The backend reads it from its own threads.</summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    private long mTicks = start.UtcTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref mTicks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref mTicks, span.Ticks);
}
