namespace Pellwick.Backend;

/// <summary>Makes calls fail or wait. A call is named by its function or by one of <see cref="Calls"/>.</summary>
public sealed class FaultPlan
{
    private readonly BackendClock mClock;
    private readonly Lock mLock = new();
    private readonly List<Failure> mFailures = [];
    private readonly List<Pause> mPauses = [];
    private readonly Dictionary<string, int> mCounts = [];

    internal FaultPlan(BackendClock clock) => mClock = clock;

    public void FailNext(string call, Fault? fault = null, int times = 1) => Fail(call, fault, DateTime.MaxValue, times);

    /// <summary>Fails the call until the server's clock has moved on by <paramref name="span"/>.</summary>
    public void FailFor(string call, TimeSpan span, Fault? fault = null) => Fail(call, fault, mClock.UtcNow + span, int.MaxValue);

    public void FailAlways(string call, Fault? fault = null) => Fail(call, fault, DateTime.MaxValue, int.MaxValue);

    /// <summary>Makes every such call wait this long, in real time, before it runs.</summary>
    public IDisposable Delay(string call, TimeSpan span)
    {
        var pause = new Pause(call, span);
        lock (mLock)
        {
            mPauses.Add(pause);
        }

        return pause;
    }

    /// <summary>Keeps every such call waiting until the result is disposed.</summary>
    public IDisposable Hold(string call) => Delay(call, Timeout.InfiniteTimeSpan);

    /// <summary>Ends every failure, delay and hold.</summary>
    public void Clear()
    {
        lock (mLock)
        {
            mFailures.Clear();
            mPauses.ForEach(pause => pause.Dispose());
            mPauses.Clear();
        }
    }

    /// <summary>How many such calls have arrived, whatever became of them.</summary>
    public int CountOf(string call)
    {
        lock (mLock)
        {
            return call == Calls.ANY ? mCounts.Values.Sum() : mCounts.GetValueOrDefault(call);
        }
    }

    internal async Task<Fault?> Intercept(string call, CancellationToken aborted)
    {
        Failure? failure;
        List<Pause> pauses;
        lock (mLock)
        {
            mCounts[call] = mCounts.GetValueOrDefault(call) + 1;
            pauses = mPauses.FindAll(pause => Covers(pause.Call, call));
            failure = mFailures.Find(each => Covers(each.Call, call) && each.Remaining > 0 && mClock.UtcNow < each.Until);
            failure?.Remaining -= 1;
        }

        foreach (var pause in pauses)
        {
            await pause.Wait(aborted);
        }

        return failure?.Fault;
    }

    private static bool Covers(string pattern, string call) => pattern == call || pattern == Calls.ANY;

    private void Fail(string call, Fault? fault, DateTime until, int times)
    {
        lock (mLock)
        {
            mFailures.Add(new Failure(call, fault ?? Fault.Unavailable, until) { Remaining = times });
        }
    }

    private sealed record Failure(string Call, Fault Fault, DateTime Until)
    {
        public int Remaining { get; set; }
    }

    private sealed record Pause(string Call, TimeSpan Span) : IDisposable
    {
        private readonly TaskCompletionSource mEnded = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public async Task Wait(CancellationToken aborted) => await await Task.WhenAny(mEnded.Task, Task.Delay(Span, aborted));

        public void Dispose() => mEnded.TrySetResult();
    }
}
