/*
 * Stores a small card from the snapshot a call brings, and renders it as JSON for other players to
 * see. Update writes the row; Applicant and Member both go through Read, which joins the card to
 * its account and fills the gaps, so an account without a card can still be shown.
 */
namespace Pellwick.Backend.Guilds;

/// <summary>How members and applicants look to others: the last usable profile that each has sent.</summary>
internal sealed class MemberCards(Database db, GameTables tables)
{
    /// <summary>
    /// Shown when neither id sent leads to a name in the tables.
    /// </summary>
    private const int DEFAULT_RABBIT = 10001;

    /// <summary>Keeps the call's snapshot, if it can fill a card.</summary>
    public void Update(Call call)
    {
        var snapshot = Profile.From(call.Args, "snapshot");
        // An unusable snapshot is skipped without an error, so the earlier card stays. The two
        // arrays need only be present; their contents are not checked.
        if (Json.TryParseObject(snapshot) is { } card && card["skill"] is JsonArray && card["rabbit"] is JsonArray)
        {
            var profile = new Args(card);
            // An absent id counts as 0, but a malformed one, such as 1.5, throws and turns the
            // whole call down.
            var picture = Picture(profile.OptionalInt("profile_id") ?? 0, profile.OptionalInt("costume_id") ?? 0);
            var level = profile.OptionalInt("level") ?? 1;
            db.Execute($"INSERT OR REPLACE INTO member_cards VALUES ({call.Uid}, {snapshot}, {picture}, {level})");
        }
    }

    public JsonObject Applicant(string uid) => Applicant(Read(uid));

    public JsonObject Member(Membership member)
    {
        var card = Read(member.Uid);
        var json = Applicant(card);
        json["role"] = member.Role.ToString();
        json["contributionPoint"] = member.Contribution;
        json["lastLoginAt"] = card.LastLoginAt;
        json["snapshot"] = Profile.Named(card.Snapshot, card.Nickname);
        return json;
    }

    private static JsonObject Applicant(Card card) =>
        new() { ["gameUid"] = card.Uid, ["nickname"] = card.Nickname, ["profileName"] = card.Picture, ["level"] = card.Level };

    // From the tables and never from the caller, since other players' games load a sprite by this name.
    private string Picture(int rabbitId, int costumeId) =>
        tables.Rabbits.GetValueOrDefault(rabbitId)?.ResourcesName
        ?? tables.Costumes.GetValueOrDefault(costumeId)?.ResourceName
        ?? tables.Rabbits.GetValueOrDefault(DEFAULT_RABBIT)?.ResourcesName
        ?? "";

    /// <summary>
    /// The uid must have an account, since callers use the result unchecked. Without a card the
    /// join yields nulls, which become the default picture and level 1.
    /// </summary>
    private Card Read(string uid) => db.First(
        $"SELECT nickname, last_login_at, snapshot, picture, level FROM accounts LEFT JOIN member_cards USING (uid) WHERE uid = {uid}",
        row => new Card(
            uid, row.GetString(0), row.GetInt64(1), row.GetOptionalString(2),
            row.GetOptionalString(3) ?? Picture(0, 0), row.GetOptionalInt32(4) ?? 1))!;

    private sealed record Card(string Uid, string Nickname, long LastLoginAt, string? Snapshot, string Picture, int Level);
}
