/*
 * Merges the changed fields of a call into the JSON text in the account's push_settings column and
 * answers the merged whole, so settings that the call leaves out keep their values.
 */
namespace Pellwick.Backend.Documents;

/// <summary>A player's notification choices. They are only stored: this server sends no notifications.</summary>
internal sealed class PushSettings(Database db)
{
    private const int MAX_TEXT_LENGTH = 4096;

    public object Update(Call call)
    {
        var uid = call.Owner();
        var stored = Json.TryParseObject(db.Text($"SELECT push_settings FROM accounts WHERE uid = {uid}")) ?? [];
        foreach (var (name, value) in Fields.Updated(call))
        {
            // An unknown name throws before the UPDATE below, so one bad field leaves the stored
            // settings as they were.
            stored[name] = name switch
            {
                "pushEnabled" or "nightPushEnabled" => Fields.Flag(value.Flag("booleanValue")),
                "fcmToken" or "language" => Fields.Text(value.OptionalText("stringValue", MAX_TEXT_LENGTH) ?? ""),
                _ => throw ServiceException.Denied(),
            };
        }

        db.Execute($"UPDATE accounts SET push_settings = {Json.Write(stored)} WHERE uid = {uid}");
        return Fields.Document($"auth/{uid}", stored);
    }
}
