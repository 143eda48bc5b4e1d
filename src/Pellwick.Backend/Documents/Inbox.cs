using System.Text.Json;

namespace Pellwick.Backend.Documents;

/// <summary>Mail. Only the server writes it; a player lists it and marks it consumed, and the game does the granting.</summary>
internal sealed class Inbox(Database db, BackendClock clock)
{
    public const int REWARD_DAYS = 30;

    // What was paid for should never run out. The game shows no timer from a year up.
    public const int PURCHASE_DAYS = 3650;

    /// <summary>Raised before a listing: the moment to send whatever has fallen due.</summary>
    public event Action? Opening;

    /// <summary>Title and content are string ids, as the game shows the first message whatever its language.</summary>
    public string Send(string uid, int title, int content, IReadOnlyList<MailItem> items, int days)
    {
        if (items.Count == 0 || items.Any(item => item.Count < 1))
        {
            throw new ArgumentException("A mail needs at least one line, and each line a count of 1 or more.", nameof(items));
        }

        var id = Secrets.NewId();
        db.Execute($"""
            INSERT INTO mails (id, uid, title, content, items, expires_at)
            VALUES ({id}, {uid}, {title}, {content}, {Json.Write(items)}, {clock.UtcNow.AddDays(days)})
            """);
        return id;
    }

    public object List(Call call)
    {
        var uid = call.Owner();
        Opening?.Invoke();
        var documents = db.Query(
            $"""
            SELECT id, title, content, items, expires_at FROM mails
            WHERE uid = {uid} AND NOT consumed AND expires_at > {call.Now} ORDER BY rowid
            """,
            row => Fields.Document($"game/{uid}/inbox/{row.GetString(0)}", new JsonObject
            {
                ["consumed"] = Fields.Flag(false),
                ["expire_time"] = Fields.Text(row.GetTime(4).Iso()),
                ["items"] = Fields.Maps(JsonSerializer.Deserialize<MailItem[]>(row.GetString(3))!.Select(Line)),
                ["messages"] = Fields.Maps([Message(row.GetInt32(1), row.GetInt32(2))]),
            }));
        return new { documents };
    }

    /// <summary>Safe to repeat.</summary>
    public object Consume(Call call)
    {
        var uid = call.Owner();
        if (Fields.Updated(call) is not [("consumed", var value)] || !value.Flag("booleanValue"))
        {
            throw ServiceException.Denied();
        }

        var id = call.Route("mail");
        return db.Execute($"UPDATE mails SET consumed = 1 WHERE id = {id} AND uid = {uid}") == 1
            ? Fields.Document($"game/{uid}/inbox/{id}", new JsonObject { ["consumed"] = Fields.Flag(true) })
            : throw ServiceException.MissingDocument();
    }

    private static JsonObject Line(MailItem item) =>
        new() { ["item_code"] = Fields.Text(item.Code), ["item_type"] = Fields.Text(item.Type), ["item_count"] = Fields.Text(item.Count) };

    private static JsonObject Message(int title, int content) =>
        new() { ["language"] = Fields.Text("en"), ["title"] = Fields.Text(title), ["content"] = Fields.Text(content) };
}
