using System.Collections.Concurrent;

namespace Pellwick.Harness;

/// <summary>Gathers the errors of a game and its backend, from any thread.</summary>
internal sealed class ErrorWatch
{
    private readonly ConcurrentQueue<LogEntry> mErrors = new();
    private readonly List<string> mExpected = [];

    /// <summary>When set, it is handed every error and none is thrown.</summary>
    public Action<LogEntry>? Sink { get; set; }

    public void Expect(string fragment) => mExpected.Add(fragment);

    public void Note(LogEntry entry)
    {
        if (entry.IsError)
        {
            mErrors.Enqueue(entry);
        }
    }

    public void ThrowIfAny()
    {
        while (mErrors.TryDequeue(out var error))
        {
            (Sink ?? ThrowUnlessExpected)(error);
        }
    }

    private void ThrowUnlessExpected(LogEntry error)
    {
        // The empty fragment excuses any logged error, but no exception.
        if (!mExpected.Exists(fragment => error.Message.Contains(fragment) && (fragment.Length > 0 || error.Kind != LogKind.Exception)))
        {
            throw new HarnessException($"The game logged an error.\n{error}");
        }
    }
}
