namespace Pellwick.Backend.Tests.Support;

public static class JsonExtensions
{
    public static int Int(this JsonNode? node, string name) => (int)node![name]!;

    public static bool Flag(this JsonNode? node, string name) => (bool)node![name]!;

    /// <summary>A text as it is, anything else as compact JSON; null when absent.</summary>
    public static string? Text(this JsonNode? node, string name) =>
        node![name] is JsonValue value && value.TryGetValue(out string? text) ? text : node[name]?.ToJsonString();

    public static int[] Ints(this JsonNode? node, string name) => [.. node![name]!.AsArray().Select(item => (int)item!)];

    /// <summary>One member of each object in an array.</summary>
    public static IEnumerable<string?> Column(this JsonNode? node, string array, string name) =>
        node![array]!.AsArray().Select(row => row.Text(name));
}
