using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Network;

/// <summary>The document database's encoding, in which every value is wrapped in an object that names its kind.</summary>
internal static class DocumentFields
{
    public static JObject Text(string? value) => new() { ["stringValue"] = value ?? "" };

    public static JObject Flag(bool value) => new() { ["booleanValue"] = value };

    public static string? TextOf(JToken? fields, string name) => fields?[name].Text("stringValue");

    /// <summary>The fields of each map in a list value; entries of another kind are skipped.</summary>
    public static IEnumerable<JToken> MapsOf(JToken fields, string name) =>
        (fields[name]?["arrayValue"]?["values"] as JArray ?? []).Select(entry => entry["mapValue"]?["fields"]).OfType<JToken>();

    /// <summary>The query of a partial write: only <paramref name="written"/> change, and only one field comes back.</summary>
    public static string PatchQuery(IEnumerable<string> written, string echoed) =>
        $"?{string.Join('&', written.Select(name => "updateMask.fieldPaths=" + name))}&mask.fieldPaths={echoed}";
}
