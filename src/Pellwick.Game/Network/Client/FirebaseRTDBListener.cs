using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Network;

/// <summary>
/// Keeps a stream open on one path of the realtime database. It reads in the background and never calls its owner:
/// every callback is put on the owner's queue, in order. Create and drive it from the main thread.
/// </summary>
public sealed class FirebaseRTDBListener(ConcurrentQueue<Action> mainThreadQueue) : IDisposable
{
    private const int FIRST_BACKOFF_MS = 1000;
    private const int MAX_BACKOFF_MS = 30000;
    private const int MAX_CONSECUTIVE_FAILURES = 6;
    private const int STREAM_ENTRY_LIMIT = 50;
    private const string EVENT_PREFIX = "event:";
    private const string DATA_PREFIX = "data:";

    private static readonly TimeSpan sShortestConnection = TimeSpan.FromSeconds(1);

    // The reading task has no current run, so it is given what it needs up front.
    private readonly Http mHttp = Http.Current;
    private readonly TimeProvider mClock = Runtime.Current.Host.Clock;
    private readonly string mBaseUrl = RTDB_BASE_URL;

    private readonly ConcurrentQueue<Action> mMainThreadQueue = mainThreadQueue;
    private CancellationTokenSource? mCts;
    private Subscription? mSubscription;
    private volatile string mIdToken = "";
    private bool mDisposed;

    public static string RTDB_BASE_URL => BackendSettings.Current.RealtimeUrl;

    public bool IsConnected => mSubscription is { IsConnected: true };

    /// <summary>The address carries the token: never log it.</summary>
    public static string BuildMessagesUrl(string path, string idToken, int limitToLast) =>
        BuildUrl(RTDB_BASE_URL, path, idToken, limitToLast);

    /// <param name="onEvent">Gets the event type ("put" or "patch"), the path of the change and the new value.</param>
    /// <param name="onError">Gets each failure's message. After six failures in a row the listener stops.</param>
    public void Connect(
        string path, string idToken, Action<string, string?, JToken?>? onEvent, Action? onConnected, Action<string>? onError)
    {
        ObjectDisposedException.ThrowIf(mDisposed, this);
        Disconnect();
        mIdToken = idToken;
        mCts = CancellationTokenSource.CreateLinkedTokenSource(mHttp.Closing);
        var subscription = mSubscription = new Subscription(path, onEvent, onConnected, onError, mCts.Token);
        _ = Task.Run(() => ReadLoopAsync(subscription));
    }

    public void Disconnect()
    {
        mCts?.Cancel();
        mCts?.Dispose();
        mCts = null;
        mSubscription = null;
    }

    /// <summary>Used from the next connection attempt on.</summary>
    public void UpdateToken(string newToken) => mIdToken = newToken;

    public void Dispose()
    {
        mDisposed = true;
        Disconnect();
    }

    private static string BuildUrl(string baseUrl, string path, string idToken, int limitToLast) =>
        $"{baseUrl}/{path}.json?auth={idToken}&orderBy=\"timestamp\"&limitToLast={limitToLast}";

    private async Task ReadLoopAsync(Subscription subscription)
    {
        while (!subscription.Cancellation.IsCancellationRequested)
        {
            TimeSpan pause;
            try
            {
                var openedAt = mClock.GetTimestamp();
                await ReadConnectionAsync(subscription);

                // A stream that ran its course reopens at once; a server that only accepts and closes is not hammered.
                pause = mClock.GetElapsedTime(openedAt) < sShortestConnection ? sShortestConnection : TimeSpan.Zero;
            }
            catch (Exception e)
            {
                subscription.IsConnected = false;
                Post(subscription, () => subscription.OnError?.Invoke(e.Message));
                if (++subscription.ConsecutiveFailures >= MAX_CONSECUTIVE_FAILURES)
                {
                    return;
                }

                pause = TimeSpan.FromMilliseconds(subscription.BackoffMs);
                subscription.BackoffMs = Math.Min(2 * subscription.BackoffMs, MAX_BACKOFF_MS);
            }

            await Task.Delay(pause, mClock, subscription.Cancellation).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private Task ReadConnectionAsync(Subscription subscription)
    {
        var url = BuildUrl(mBaseUrl, subscription.Path, mIdToken, STREAM_ENTRY_LIMIT);
        string? eventType = null;
        return mHttp.ReadLinesAsync(url, "text/event-stream", OnAccepted, OnLine, subscription.Cancellation);

        void OnAccepted()
        {
            subscription.IsConnected = true;
            subscription.BackoffMs = FIRST_BACKOFF_MS;
            subscription.ConsecutiveFailures = 0;
            Post(subscription, () => subscription.OnConnected?.Invoke());
        }

        void OnLine(string line)
        {
            if (line.StartsWith(EVENT_PREFIX, StringComparison.Ordinal))
            {
                eventType = line[EVENT_PREFIX.Length..].Trim();
            }
            else if (eventType != null && line.StartsWith(DATA_PREFIX, StringComparison.Ordinal))
            {
                ProcessEvent(subscription, eventType, line[DATA_PREFIX.Length..].Trim());
                eventType = null;
            }
        }
    }

    private void ProcessEvent(Subscription subscription, string type, string payload)
    {
        if (type is "cancel" or "auth_revoked")
        {
            Post(subscription, () => subscription.OnError?.Invoke(type));
        }
        else if (type is "put" or "patch")
        {
            // A broken payload is dropped and the stream goes on.
            WireJson.TryRead(payload, Deliver, out _);
        }

        void Deliver(JObject change) => Post(subscription, () => subscription.OnEvent?.Invoke(type, change.Text("path"), change["data"]));
    }

    private void Post(Subscription subscription, Action callback)
    {
        if (!subscription.Cancellation.IsCancellationRequested)
        {
            mMainThreadQueue.Enqueue(callback);
        }
    }

    /// <summary>The state of one <see cref="Connect"/>, so that a loop that is winding down cannot disturb its successor.</summary>
    private sealed record Subscription(
        string Path,
        Action<string, string?, JToken?>? OnEvent,
        Action? OnConnected,
        Action<string>? OnError,
        CancellationToken Cancellation)
    {
        public volatile bool IsConnected;
        public int BackoffMs = FIRST_BACKOFF_MS;
        public int ConsecutiveFailures;
    }
}
