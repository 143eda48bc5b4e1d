namespace Pellwick.Backend;

/// <summary>The server's time: that of its provider, plus however far it has been moved.</summary>
public sealed class BackendClock(TimeProvider source)
{
    private long mOffsetTicks;

    public DateTime UtcNow => source.GetUtcNow().UtcDateTime.AddTicks(Interlocked.Read(ref mOffsetTicks));

    public void Advance(TimeSpan span) => Interlocked.Add(ref mOffsetTicks, span.Ticks);

    public void Set(DateTime utc) => Advance(utc - UtcNow);
}
