using System.Threading.Channels;

namespace Pellwick.Backend.Chat;

/// <summary>One reader's view of a channel: the lines at the time of opening, then a queue of server-sent events.</summary>
internal sealed class ChatFeed(string uid, string channel, JsonObject? history) : IDisposable
{
    public const string KEEP_ALIVE = "event: keep-alive\ndata: null\n\n";

    private const string CANCEL = "event: cancel\ndata: null\n\n";
    private const int MAX_BACKLOG = 256;

    private readonly Channel<string> mEvents = System.Threading.Channels.Channel.CreateBounded<string>(MAX_BACKLOG);
    private volatile bool mIsClosed;

    public string Uid => uid;

    public string Channel => channel;

    /// <summary>Entries by id, oldest first; null for an empty channel.</summary>
    public JsonObject? History => history;

    public bool IsClosed => mIsClosed;

    public ChannelReader<string> Events => mEvents.Reader;

    public static string Put(string path, JsonObject? data) => $"event: put\ndata: {Json.Write(new { path, data })}\n\n";

    /// <summary>A reader that has fallen too far behind is dropped, and catches up when it reconnects.</summary>
    public void Push(string serverEvent)
    {
        if (!mEvents.Writer.TryWrite(serverEvent))
        {
            Dispose();
        }
    }

    /// <summary>Tells the reader that it may listen no longer, and ends the stream.</summary>
    public void Cancel()
    {
        Push(CANCEL);
        Dispose();
    }

    public void Dispose()
    {
        mIsClosed = true;
        mEvents.Writer.TryComplete();
    }
}
