using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Pellwick.Backend.Http;

/// <summary>A JSON object from a caller. A member that is missing or of the wrong kind turns the call down.</summary>
internal readonly struct Args(JsonObject source)
{
    private const int DEFAULT_TEXT_LIMIT = 512;

    public JsonObject Source => source;

    public static Args Parse(string? text, string what) =>
        new(Json.TryParseObject(text) ?? throw ServiceException.Invalid($"{what} must be a JSON object"));

    public string Text(string name, int maxLength = DEFAULT_TEXT_LIMIT) => OptionalText(name, maxLength) ?? throw Bad(name);

    public string? OptionalText(string name, int maxLength = DEFAULT_TEXT_LIMIT) =>
        !TryGet(name, out string? text) ? null : text.Length <= maxLength ? text : throw Bad(name);

    public int Int(string name, int min = int.MinValue, int max = int.MaxValue) => OptionalInt(name, min, max) ?? throw Bad(name);

    /// <summary>A whole number, also when written as 3.0.</summary>
    public int? OptionalInt(string name, int min = int.MinValue, int max = int.MaxValue) => OptionalNumber(name) switch
    {
        null => null,
        double value when double.IsInteger(value) && value >= min && value <= max => (int)value,
        _ => throw Bad(name),
    };

    /// <summary>A whole number written as one: 3.0 and 3e0 are turned down, as a reader that takes only such numbers drops them.</summary>
    public int? OptionalPlainInt(string name) => TryGet(name, out int value) ? value : null;

    public double? OptionalNumber(string name) => source[name] switch
    {
        null => null,
        var node when double.TryParse(node.ToJsonString(), CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) => value,
        _ => throw Bad(name),
    };

    /// <summary>False when absent.</summary>
    public bool Flag(string name) => OptionalFlag(name) ?? false;

    public bool? OptionalFlag(string name) => TryGet(name, out bool value) ? value : null;

    public Args Object(string name) => OptionalObject(name) ?? throw Bad(name);

    public Args? OptionalObject(string name) => source[name] switch
    {
        null => null,
        JsonObject inner => new Args(inner),
        _ => throw Bad(name),
    };

    /// <summary>A copy of a member that can go into an answer; empty when it is absent.</summary>
    public Args CopyOf(string name) => new(OptionalObject(name)?.Source.DeepClone().AsObject() ?? []);

    /// <summary>The objects of an array; none when it is absent.</summary>
    public List<Args> Objects(string name) => source[name] switch
    {
        null => [],
        JsonArray array => [.. array.Select(item => new Args(item as JsonObject ?? throw Bad(name)))],
        _ => throw Bad(name),
    };

    private static ServiceException Bad(string name) => ServiceException.Invalid($"'{name}' is missing or malformed");

    private bool TryGet<T>(string name, [NotNullWhen(true)] out T? value)
    {
        value = default;
        return source[name] is { } node && (node is JsonValue scalar && scalar.TryGetValue(out value) ? true : throw Bad(name));
    }
}
