using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Pellwick.Game.Network;

/// <summary>JSON as it travels to and from the backend. Texts that look like dates stay texts.</summary>
public static class WireJson
{
    private static readonly JsonSerializerSettings sSettings = new()
    {
        ContractResolver = new MemberOrderResolver(),
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write(object? value) => JsonConvert.SerializeObject(value, sSettings);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, sSettings) ?? throw new JsonSerializationException("The answer holds no value.");

    /// <exception cref="JsonException">The text is not exactly one JSON object.</exception>
    public static JObject Parse(string? json)
    {
        using var reader = new JsonTextReader(new StringReader(json ?? "")) { DateParseHandling = DateParseHandling.None };
        var root = JObject.Load(reader);
        while (reader.Read())
        {
            // Reading on makes the reader reject anything that trails the object.
        }

        return root;
    }

    /// <summary>Parses an object and lets <paramref name="read"/> pick it apart; false when its shape is not the expected one.</summary>
    public static bool TryRead(string? json, Action<JObject> read, [NotNullWhen(false)] out string? problem)
    {
        try
        {
            read(Parse(json));
            problem = null;
            return true;
        }
        catch (Exception e) when (IsBadData(e))
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>A member as text, whatever its kind; null when it is missing or null.</summary>
    public static string? Text(this JToken? parent, string member) => parent?[member] switch
    {
        null or { Type: JTokenType.Null } => null,
        JValue value => value.ToString(CultureInfo.InvariantCulture),
        var container => container.ToString(Formatting.None),
    };

    /// <summary>What the reader and the token conversions throw at an answer of the wrong shape.</summary>
    internal static bool IsBadData(Exception e) => e is
        JsonException or InvalidOperationException or InvalidCastException or ArgumentException or FormatException or OverflowException;

    private sealed class MemberOrderResolver : DefaultContractResolver
    {
        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
        {
            var members = base.CreateProperties(type, memberSerialization);
            return type.GetCustomAttribute<MemberOrderAttribute>() is { } order
                ? [.. members.OrderBy(member => Array.IndexOf(order.Names, member.PropertyName))]
                : members;
        }
    }
}
