namespace Pellwick.Backend.Configuration;

/// <summary>Moonlight seasons follow one another without a gap from the day the server opened.</summary>
internal sealed class MoonlightSeasons(Database db, DateTime serverOpenedAt)
{
    public const string DOCUMENT = "event_moonlight_2026_01";

    private static readonly TimeSpan sLength = TimeSpan.FromDays(28);

    /// <summary>
    /// The game wipes a season's progress only at a login that sees its window ended.
    /// So a player who was in an earlier season is shown that one once more, and the running one from then on.
    /// </summary>
    public JsonObject Serve(string uid, DateTime now)
    {
        var running = (long)Math.Floor((now - serverOpenedAt) / sLength);
        var lastSeen = db.Number($"SELECT moonlight_season FROM accounts WHERE uid = {uid}") ?? running;
        db.Execute($"UPDATE accounts SET moonlight_season = {running} WHERE uid = {uid}");

        var start = serverOpenedAt + (sLength * Math.Min(lastSeen, running));
        return new JsonObject
        {
            ["enabled"] = Fields.Flag(true),
            ["start_at"] = Fields.Text(start.Iso()),
            ["end_at"] = Fields.Text((start + sLength).Iso()),
        };
    }
}
