/*
 * Keeps a save as one row per field in save_fields, so that a write touches only the fields it
 * names. Load and Save serve the owner's calls, while Read and Write give other classes, such as
 * the artifact draw, the same rows by uid and name.
 */
namespace Pellwick.Backend.Documents;

/// <summary>Each account's save: named texts that the server keeps as they are. A new account's is empty, never missing.</summary>
internal sealed class SaveDocuments(Database db)
{
    private const int MAX_NAME_LENGTH = 128;
    private const int MAX_FIELDS = 1000;

    public string? Read(string uid, string name) => db.Text($"SELECT value FROM save_fields WHERE uid = {uid} AND name = {name}");

    public void Write(string uid, string name, string value) =>
        db.Execute($"INSERT INTO save_fields VALUES ({uid}, {name}, {value}) ON CONFLICT DO UPDATE SET value = excluded.value");

    public object Load(Call call)
    {
        var uid = call.Owner();
        IEnumerable<string> names = call.QueryAll(Fields.READ_MASK) is { Count: > 0 } mask
            ? mask
            : db.Query($"SELECT name FROM save_fields WHERE uid = {uid}", row => row.GetString(0));

        var fields = new JsonObject();
        foreach (var name in names)
        {
            // A name from the mask that has no row is left out of the answer, not sent as empty
            // text.
            if (Read(uid, name) is { } value)
            {
                fields[name] = Fields.Text(value);
            }
        }

        return Fields.Document($"game/{uid}/gameData/main", fields);
    }

    public object Save(Call call)
    {
        var uid = call.Owner();
        foreach (var (name, value) in Fields.Updated(call))
        {
            if (name.Length is 0 or > MAX_NAME_LENGTH)
            {
                throw ServiceException.Invalid("a field's name is empty or too long");
            }

            Write(uid, name, value.Text("stringValue", WebListener.MAX_BODY_BYTES));
        }

        // Counted after the writes, since a write may add a row or replace one: 1000 fields pass
        // and 1001 are refused.
        return db.Count($"SELECT COUNT(*) FROM save_fields WHERE uid = {uid}") <= MAX_FIELDS
            ? Load(call)
            : throw ServiceException.Invalid("the save has more fields than allowed");
    }
}
