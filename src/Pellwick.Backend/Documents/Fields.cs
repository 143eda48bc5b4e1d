using System.Globalization;

namespace Pellwick.Backend.Documents;

/// <summary>The wire form of documents, in which every value is wrapped in an object that names its kind.</summary>
internal static class Fields
{
    public const string READ_MASK = "mask.fieldPaths";
    public const string UPDATE_MASK = "updateMask.fieldPaths";

    public static JsonObject Document(string name, JsonObject fields) => new() { ["name"] = name, ["fields"] = fields };

    public static JsonObject Text(string value) => new() { ["stringValue"] = value };

    public static JsonObject Text(long value) => Text(value.ToString(CultureInfo.InvariantCulture));

    public static JsonObject Flag(bool value) => new() { ["booleanValue"] = value };

    public static JsonObject Integer(long value) => new() { ["integerValue"] = value.ToString(CultureInfo.InvariantCulture) };

    public static JsonObject Maps(IEnumerable<JsonObject> maps) => new()
    {
        ["arrayValue"] = new JsonObject
        {
            ["values"] = new JsonArray([.. maps.Select(map => new JsonObject { ["mapValue"] = new JsonObject { ["fields"] = map } })]),
        },
    };

    /// <summary>The fields that an update names in its mask, each of which must be in its body.</summary>
    public static List<(string Name, Args Value)> Updated(Call call)
    {
        var fields = call.Args.Object("fields");
        var mask = call.QueryAll(UPDATE_MASK);
        if (mask.Count == 0 || mask.Any(name => fields.Source[name] is not JsonObject))
        {
            throw ServiceException.Invalid("the update mask must name fields of the body");
        }

        return [.. mask.Select(name => (name, fields.Object(name)))];
    }
}
