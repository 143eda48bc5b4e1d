using System.Collections.Concurrent;

namespace Pellwick.Harness;

/// <summary>Gathers the errors of a game and its backend, from any thread.</summary>
internal sealed class ErrorWatch
{
    private readonly ConcurrentQueue<LogEntry> mErrors = new();
    private readonly List<string> mExpected = [];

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
            ThrowUnlessExpected(error);
        }
    }

    private void ThrowUnlessExpected(LogEntry error)
    {
        if (!mExpected.Exists(error.Message.Contains))
        {
            throw new HarnessException($"The game logged an error.\n{error}");
        }
    }
}
