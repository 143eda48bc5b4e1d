/*
 * Tests how FirebaseRTDBListener reads an event stream and reconnects. The listener puts its
 * callbacks into mQueue, and they run only when DrainUntil empties it, adding one line each to
 * mSeen. Its waits follow the simulated clock, so a reconnect needs PassTimeUntil, while the short
 * real sleeps give background work a chance to do something it should not.
 */
using System.Collections.Concurrent;

namespace Pellwick.Game.Tests.Network;

public sealed class StreamTests : IDisposable
{
    private readonly ScriptedServer mServer = new();
    private readonly ConcurrentQueue<Action> mQueue = new();
    private readonly List<string> mSeen = [];
    private readonly ClientRun mRun;
    private readonly FirebaseRTDBListener mListener;

    public StreamTests()
    {
        mRun = new ClientRun(mServer);
        mListener = new FirebaseRTDBListener(mQueue);
    }

    public void Dispose() => mRun.Dispose();

    [Fact]
    public void Events_arrive_in_order_and_a_stream_that_closes_at_once_is_not_reopened_at_once()
    {
        // Data before the first event name is dropped, as are keep-alive and broken JSON. The
        // blank line does not clear the event name, so the "/a" data still counts as a put. A
        // patch without a path reports an empty one, and auth_revoked goes to the error callback.
        mServer.AnswerWith("""
            data: {"path":"/orphan"}
            event: keep-alive
            data: null
            event: put

            data: {"path":"/a","data":1}
            event: put
            data: {broken
            event: patch
            data: {"data":2}
            event: auth_revoked
            data: expired
            """);

        Connect();
        DrainUntil(mQueue, () => mSeen.Count >= 4);
        Thread.Sleep(50);

        Assert.Equal(["connected", "put /a 1", "patch  2", "auth_revoked"], mSeen);
        // The stream has ended but the clock has not moved, so there must be no second connection
        // yet.
        Assert.Single(mServer.Calls);

        mListener.UpdateToken("fresh");
        PassTimeUntil(() => mServer.Calls.Count > 1);
        Assert.Equal("/realtime/chat.json?auth=fresh&orderBy=%22timestamp%22&limitToLast=50", mServer.Calls[1].Path);
    }

    [Fact]
    public void The_listener_backs_off_and_gives_up_after_six_failures()
    {
        mServer.AnswerWith("", 401);
        var start = mRun.Clock.GetUtcNow();

        Connect();
        PassTimeUntil(() => mSeen.Count == 6);

        // Six attempts have five waits between them, doubling from 1 to 16 seconds, 31 in total.
        // It is a lower bound because time moves in steps of 200 milliseconds.
        Assert.True(mRun.Clock.GetUtcNow() - start >= TimeSpan.FromSeconds(1 + 2 + 4 + 8 + 16));
        mRun.Clock.Advance(TimeSpan.FromMinutes(5));
        Thread.Sleep(50);
        Assert.Equal((6, false), (mServer.Calls.Count, mListener.IsConnected));
    }

    /// <summary>
    /// Runs queued actions on the calling thread before each check, and fails the test if the
    /// condition does not hold within 30 real seconds.
    /// </summary>
    internal static void DrainUntil(ConcurrentQueue<Action> queue, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        while (queue.TryDequeue(out var action))
        {
            action();
        }

        return condition();
    }, TimeSpan.FromSeconds(30)));

    private void PassTimeUntil(Func<bool> condition) => DrainUntil(mQueue, () =>
    {
        mRun.Clock.Advance(TimeSpan.FromMilliseconds(200));
        return condition();
    });

    private void Connect() => mListener.Connect(
        "chat", "token", (type, path, data) => mSeen.Add($"{type} {path} {data}"), () => mSeen.Add("connected"), mSeen.Add);
}
