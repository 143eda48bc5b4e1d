using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Network;

/// <summary>The account's mail. Claimed and expired mails stay on the server and are filtered out here.</summary>
public sealed class FirebaseInboxManager(FirebasePlugin plugin) : IBackendInbox
{
    private const string CONSUMED = "consumed";

    private readonly FirebasePlugin mPlugin = plugin;

    public void Items(string tableCode, BackendDelegate? callback) => Start(CoItems(callback), callback);

    public void ConsumeMultiItem(List<string> itemKeys, BackendDelegate? callback) => Start(CoConsume([.. itemKeys], callback), callback);

    private static object MailList(JArray? documents) => new { items = (documents ?? []).Select(OpenMail).OfType<object>().ToList() };

    /// <returns>Null for a mail that is claimed or expired.</returns>
    private static object? OpenMail(JToken document)
    {
        if (document["fields"] is not { } fields || fields[CONSUMED].Text("booleanValue") is "True" or "true")
        {
            return null;
        }

        var expires = RemoteConfigCompat.TryParseUtc(DocumentFields.TextOf(fields, "expire_time"), out var expiry);
        var secondsLeft = expires ? (expiry - Time.UtcNow).TotalSeconds : 0;
        if (secondsLeft < 0)
        {
            return null;
        }

        var name = document.Text("name") ?? "";
        return new
        {
            item_key = name[(name.LastIndexOf('/') + 1)..],
            items = DocumentFields.MapsOf(fields, "items").Select(line => new
            {
                item_code = DocumentFields.TextOf(line, "item_code") ?? "",
                item_type = DocumentFields.TextOf(line, "item_type") ?? "",
                item_count = DocumentFields.TextOf(line, "item_count") ?? "0",
            }).ToList(),
            expire_sec = secondsLeft,
            messages = DocumentFields.MapsOf(fields, "messages").Select(message => new
            {
                language = DocumentFields.TextOf(message, "language") ?? "",
                title = DocumentFields.TextOf(message, "title") ?? "",
                content = DocumentFields.TextOf(message, "content") ?? "",
            }).ToList(),
        };
    }

    private void Start(Routine operation, BackendDelegate? callback)
    {
        if (mPlugin.HasCharacter())
        {
            mPlugin.StartTask(operation);
        }
        else
        {
            callback.ReportError(BackendReply.NO_GAME_UID);
        }
    }

    private Routine CoItems(BackendDelegate? callback)
    {
        var reply = new BackendReply();
        var url = FirebasePlugin.DocumentUrl("game", mPlugin.GetGameUid(), "inbox");
        yield return Wait.For(mPlugin.SendFirestoreRequest(url, "GET", null, reply.Receive));

        if (reply.IsNotFound)
        {
            reply.Succeed(MailList(null));
        }
        else
        {
            reply.Read("Inbox.Items", answer => reply.Succeed(MailList(answer["documents"] as JArray)));
        }

        reply.ForwardTo(callback);
    }

    private Routine CoConsume(string[] mailIds, BackendDelegate? callback)
    {
        var query = DocumentFields.PatchQuery([CONSUMED], CONSUMED);
        var body = new { fields = new JObject { [CONSUMED] = DocumentFields.Flag(true) } };
        List<string> consumed = [];
        List<string> failed = [];
        string? lastError = null;
        foreach (var id in mailIds)
        {
            var reply = new BackendReply();
            var url = FirebasePlugin.DocumentUrl("game", mPlugin.GetGameUid(), "inbox", id) + query;
            yield return Wait.For(mPlugin.SendFirestoreRequest(url, "PATCH", body, reply.Receive));

            // An answer that is no document did not come from the inbox, whatever its status says.
            if (reply.Read("Inbox.ConsumeMultiItem", _ => { }))
            {
                consumed.Add(id);
            }
            else
            {
                Log.Error($"[Firebase] Failed to consume mail {id}: {reply.ErrorCode}");
                failed.Add(id);
                lastError = reply.ErrorCode;
            }
        }

        var outcome = mailIds.Length == 0 ? BackendReply.EMPTY_JSON : WireJson.Write(new { consumed, failed });
        if (consumed.Count == 0 && lastError != null)
        {
            callback.ReportError(lastError, outcome);
        }
        else
        {
            callback.ReportOk(outcome);
        }
    }
}
