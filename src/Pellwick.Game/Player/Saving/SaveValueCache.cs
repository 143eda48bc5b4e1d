namespace Pellwick.Game.Player;

/// <summary>Remembers what the save document holds and what is on its way there, so that no value is sent twice.</summary>
public static class SaveValueCache
{
    private static readonly PerRun<State> sState = new(() => new State());

    public static void Reset() => sState.Value = new State();

    public static void PrimeLoadedValues(IEnumerable<KeyValuePair<string, string>>? values)
    {
        Reset();
        var state = StateOfCurrentAccount();
        foreach (var (key, text) in values ?? [])
        {
            if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(text))
            {
                state.Committed[key] = text;
            }
        }
    }

    /// <summary>Removes the items that need not be sent. The token stands for the rest until it is committed or aborted.</summary>
    public static SendToken BeginSend(MultiSaveParam? param)
    {
        var sent = new Dictionary<string, string>();
        if (param?.Items is not { } items)
        {
            return new SendToken(sent);
        }

        var state = StateOfCurrentAccount();
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var key = items[i]?.StorageKey;
            var text = items[i]?.StorageValue ?? "";
            if (string.IsNullOrEmpty(key) || state.ExpectedText(key) == text)
            {
                items.RemoveAt(i);
            }
            else
            {
                sent[key] = state.Pending[key] = text;
            }
        }

        return new SendToken(sent);
    }

    /// <summary>For keys that the server has written by itself: their next save is sent whatever it holds.</summary>
    public static void Forget(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
        {
            sState.Value.Committed.Remove(key);
            sState.Value.Pending.Remove(key);
        }
    }

    public static void CommitSend(SendToken? token) => EndSend(token, isWritten: true);

    public static void AbortSend(SendToken? token) => EndSend(token, isWritten: false);

    private static void EndSend(SendToken? token, bool isWritten)
    {
        if (token is null)
        {
            return;
        }

        var state = sState.Value;
        foreach (var (key, text) in token.Values)
        {
            // A key that a newer send has taken over is left to that send.
            if (state.Pending.GetValueOrDefault(key) != text)
            {
                continue;
            }

            state.Pending.Remove(key);
            if (isWritten)
            {
                state.Committed[key] = text;
            }
            else
            {
                // A write that timed out may still have landed, so the document's text is no longer known.
                state.Committed.Remove(key);
            }
        }
    }

    private static State StateOfCurrentAccount()
    {
        var owner = FirebasePlugin.Instance?.GetGameUid() ?? "";
        if (sState.Value.OwnerGameUid != owner)
        {
            sState.Value = new State { OwnerGameUid = owner };
        }

        return sState.Value;
    }

    /// <summary>The keys and texts that one send carries.</summary>
    public sealed class SendToken(IReadOnlyDictionary<string, string> values)
    {
        public IReadOnlyDictionary<string, string> Values { get; } = values;
    }

    private sealed class State
    {
        public string OwnerGameUid { get; init; } = "";

        public Dictionary<string, string> Committed { get; } = [];

        public Dictionary<string, string> Pending { get; } = [];

        /// <summary>What the document will hold once the sends in flight have landed.</summary>
        public string? ExpectedText(string key) => Pending.GetValueOrDefault(key) ?? Committed.GetValueOrDefault(key);
    }
}
