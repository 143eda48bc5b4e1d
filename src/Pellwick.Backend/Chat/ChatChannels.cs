/*
 * Stores chat lines in the database and hands each new one to the feeds open on its channel. Send
 * checks access and the line, inserts it, trims the channel and leaves the push until after the
 * commit. Open checks access, reads the newest lines into a new feed and adds it to the in-memory
 * list that Send pushes to. Closed feeds stay in that list until a later Open sweeps them out.
 */
using System.Globalization;

namespace Pellwick.Backend.Chat;

/// <summary>Chat lines: stored by channel, and pushed to whoever is listening once they are safely stored.</summary>
internal sealed class ChatChannels(Database db, SignIn signIn, GuildStore guilds, Leaderboards boards, GameTables tables)
{
    private const int LINES_KEPT = 200;

    private readonly List<ChatFeed> mFeeds = [];

    public object Send(Call call)
    {
        var channel = call.Args.Text("channelId");
        RequireAccess(call.Uid, channel);
        var message = ChatLineRules.Check(call, boards, tables);

        // Strictly rising within a channel, so the time can serve as the line's id.
        var last = db.Number($"SELECT MAX(sent_at) FROM chat_lines WHERE channel = {channel}") ?? 0;
        // If the last line is at 5000 and the clock says 4990 or 5000, this one gets 5001.
        var entry = new Entry(message, call.Uid, call.Caller.Nickname, Math.Max(call.Now.UnixMs(), last + 1));
        db.Execute($"INSERT INTO chat_lines VALUES ({channel}, {entry.Timestamp}, {entry.Uid}, {entry.Nickname}, {message})");
        // In SQLite, LIMIT -1 sets no limit, so this picks everything past the newest 200: of 203
        // lines, the 3 oldest go.
        db.Execute($"""
            DELETE FROM chat_lines WHERE rowid IN
                (SELECT rowid FROM chat_lines WHERE channel = {channel} ORDER BY sent_at DESC LIMIT -1 OFFSET {LINES_KEPT})
            """);

        var put = ChatFeed.Put($"/{entry.Id}", entry.ToJson());
        // The listeners are looked up when the callback runs, so the push reaches the feeds listed
        // after the commit, not those listed now.
        db.AfterCommit(() => Listeners(channel).ForEach(feed => feed.Push(put)));
        return new { ok = true, messageId = entry.Id };
    }

    /// <summary>The newest lines, and from this moment every later one: none can fall between the two.</summary>
    public ChatFeed Open(Call call)
    {
        var uid = signIn.Authenticate(call.Query("auth")).Uid;
        var channel = call.Route("channel");
        RequireAccess(uid, channel);
        if (!int.TryParse(call.Query("limitToLast"), CultureInfo.InvariantCulture, out var limit) || limit < 1)
        {
            throw ServiceException.Invalid("'limitToLast' must be a count");
        }

        var newest = db.Query(
            $"SELECT message, uid, nickname, sent_at FROM chat_lines WHERE channel = {channel} ORDER BY sent_at DESC LIMIT {limit}",
            row => new Entry(row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt64(3)));
        // The query sorts newest first so that LIMIT keeps the latest lines, while a feed's
        // history runs oldest first.
        newest.Reverse();

        var history = new JsonObject(newest.Select(entry => KeyValuePair.Create(entry.Id, (JsonNode?)entry.ToJson())));
        var feed = new ChatFeed(uid, channel, history.Count > 0 ? history : null);
        mFeeds.RemoveAll(other => other.IsClosed);
        mFeeds.Add(feed);
        return feed;
    }

    /// <summary>Ends the streams that a former member has open on the guild's channel.</summary>
    public void ShutOut(Membership former) => db.AfterCommit(() =>
        Listeners(GuildChannel(former.GuildId)).FindAll(feed => feed.Uid == former.Uid).ForEach(feed => feed.Cancel()));

    public void DropGuildChannel(string guildId) => db.Execute($"DELETE FROM chat_lines WHERE channel = {GuildChannel(guildId)}");

    private static string GuildChannel(string guildId) => $"guild_{guildId}";

    private void RequireAccess(string uid, string channel)
    {
        // Besides the two global channels, a caller may use only the channel of their own guild;
        // without a guild, or with an unknown name, they are denied.
        if (channel is not ("global_kr" or "global_en")
            && (guilds.MembershipOf(uid) is not { } own || channel != GuildChannel(own.GuildId)))
        {
            throw ServiceException.Denied();
        }
    }

    private List<ChatFeed> Listeners(string channel) => mFeeds.FindAll(feed => feed.Channel == channel);

    private sealed record Entry(string Message, string Uid, string Nickname, long Timestamp)
    {
        /// <summary>
        /// Padding to 15 digits makes ids sort as text in time order: 1700000000000 gives
        /// m001700000000000.
        /// </summary>
        public string Id => FormattableString.Invariant($"m{Timestamp:D15}");

        public JsonObject ToJson() => new() { ["message"] = Message, ["uid"] = Uid, ["nickname"] = Nickname, ["timestamp"] = Timestamp };
    }
}
