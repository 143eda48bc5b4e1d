/*
 * Turns a channel's database stream into listener calls and posts lines through a backend
 * function. Subscribe opens the stream, whose callbacks wait in a shared queue until Service runs
 * them, so nothing from the stream reaches the listener unless Service is called regularly.
 * OnEvent then splits the data into entries and Dispatch reports each one that has a message. A
 * generation number ties each callback to its stream.
 */
using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Chat;

/// <summary>Keeps one stream open on a channel's messages and sends the player's lines. It holds no lines itself.</summary>
public sealed class ChatClient(IChatListener listener)
{
    private readonly ConcurrentQueue<Action> mMainThreadQueue = new();
    private FirebaseRTDBListener? mRtdb;
    /// <summary>
    /// Raised by each StopStream. A stream opened at 3 has its callbacks ignored once this reads 4,
    /// even those already queued.
    /// </summary>
    private int mStreamGeneration;

    public static string PathOf(string channel) => $"chat/channels/{channel}/messages";

    /// <summary>The entries of a channel's list, oldest first.</summary>
    public static IEnumerable<JProperty> EntriesOf(JObject list) => list.Properties().Where(entry => entry.Value is JObject)
        .OrderBy(entry => entry.Value["timestamp"] is JValue { Type: JTokenType.Integer } time ? (long)time : 0);

    /// <summary>
    /// A missing member, a JSON null, an object or an array all give an empty text; a number gives
    /// its digits.
    /// </summary>
    public static string TextOf(JToken entry, string member) => (entry[member] as JValue)?.ToString() ?? "";

    /// <summary>Opens nothing: streams come with <see cref="Subscribe"/>.</summary>
    public void Connect() => listener.OnConntected();

    public void DisConnect()
    {
        StopStream();
        listener.OnDisconnected();
    }

    /// <summary>Replaces the open stream. The new one starts with the channel's last fifty entries.</summary>
    public void Subscribe(string channel)
    {
        if (channel.Length == 0)
        {
            return;
        }

        // Checked before the old stream is stopped, so a missing token reports an error and leaves
        // that stream running.
        if (FirebasePlugin.Instance?.GetIdToken() is not { Length: > 0 } token)
        {
            listener.OnError(new ChatErrorModel("no_id_token"));
            return;
        }

        // Must come before the generation is read, because it raises the number that the new
        // callbacks compare against.
        StopStream();
        var generation = mStreamGeneration;
        mRtdb = new FirebaseRTDBListener(mMainThreadQueue);
        mRtdb.Connect(PathOf(channel), token,
            (_, path, data) => IfCurrent(() => OnEvent(channel, path, data)),
            () => IfCurrent(() => listener.OnSubscribed(new ChatInfoModel(channel))),
            error => IfCurrent(() => listener.OnError(new ChatErrorModel(error))));

        void IfCurrent(Action report)
        {
            if (generation == mStreamGeneration)
            {
                report();
            }
        }
    }

    /// <summary>What the stream has already queued is dropped too.</summary>
    public void StopStream()
    {
        mStreamGeneration++;
        mRtdb?.Dispose();
        mRtdb = null;
    }

    /// <summary>Delivers, on the main thread, what the stream's reader has queued.</summary>
    public void Service()
    {
        while (mMainThreadQueue.TryDequeue(out var action))
        {
            // Caught per action, so one that throws does not keep the rest of the queue from
            // running.
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.Warning($"[ChatClient] An entry was dropped: {error.Message}");
            }
        }
    }

    public void SendPublicMessage(string channel, ChatData line, Action<bool>? onComplete = null)
    {
        if (FirebasePlugin.Instance is not { } plugin)
        {
            onComplete?.Invoke(false);
            return;
        }

        // The whole line travels as a JSON string, with its type and rank repeated beside it.
        var body = new { channelId = channel, message = GameJson.Serialize(line), type = (int)line.Type, rank = line.Rank };
        plugin.CallFunction("sendChatMessage", body, (status, _, _, _) => onComplete?.Invoke(status == BackendReply.OK));
    }

    private void OnEvent(string channel, string? path, JToken? data)
    {
        if (data is not JObject record)
        {
            return;
        }

        if (path != "/")
        {
            // The first path segment is the entry's id: "/m1" and "/m1/extra" both give "m1". The
            // root path "/" instead holds a whole list keyed by id.
            Dispatch(channel, record, string.IsNullOrEmpty(path) ? null : path.TrimStart('/').Split('/')[0]);
            return;
        }

        foreach (var entry in EntriesOf(record))
        {
            Dispatch(channel, entry.Value, entry.Name);
        }
    }

    private void Dispatch(string channel, JToken entry, string? messageId)
    {
        if (TextOf(entry, "message") is { Length: > 0 } message)
        {
            listener.OnPublicMessage(new ChatInfoModel(channel, TextOf(entry, "uid"), TextOf(entry, "nickname"), messageId), message);
        }
    }
}
