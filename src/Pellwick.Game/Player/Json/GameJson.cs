using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Player;

/// <summary>
/// The JSON dialect of the save document and the wire: compact, nulls written, members in declaration order, and strings that
/// look like dates left as they are. Malformed or mistyped text throws a <see cref="JsonException"/>.
/// </summary>
public static class GameJson
{
    private static readonly JsonSerializerSettings sSettings = new()
    {
        Culture = CultureInfo.InvariantCulture,
        DateParseHandling = DateParseHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new LenientDateTimeConverter() },
    };

    /// <summary>A copy of the settings, for a caller that needs to vary them.</summary>
    public static JsonSerializerSettings Settings => new(sSettings);

    public static JsonSerializer CreateSerializer() => JsonSerializer.Create(sSettings);

    public static string Serialize(object? value) => JsonConvert.SerializeObject(value, sSettings);

    public static T? Deserialize<T>(string json) => JsonConvert.DeserializeObject<T>(json, sSettings);

    public static JToken Parse(string json) => Deserialize<JToken>(json) ?? throw new JsonReaderException("The text holds no JSON value.");
}
