/*
 * Converts DateTime and nullable DateTime values, and is registered in the shared settings of
 * GameJson. Reading takes a date the reader has already parsed, then tries the text, then falls
 * back to null or DateTime.MinValue depending on the target type.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>Writes times as round-trip ISO 8601 text. A time that cannot be read is dropped, so it never fails its record.</summary>
public sealed class LenientDateTimeConverter : JsonConverter
{
    public static string ToText(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    public override bool CanConvert(Type objectType) => objectType == typeof(DateTime) || objectType == typeof(DateTime?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteValue(value is DateTime time ? ToText(time) : null);
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.Value is DateTime parsed)
        {
            return parsed;
        }

        var isOptional = objectType == typeof(DateTime?);
        var text = Convert.ToString(reader.Value, CultureInfo.InvariantCulture);
        // RoundtripKind keeps the UTC, local or unspecified kind that the "o" format wrote.
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
        {
            return time;
        }

        // A JSON null or empty text is an absent time, so it falls back without a warning.
        if (!string.IsNullOrWhiteSpace(text))
        {
            var fallback = isOptional ? "null" : "default";
            Log.Warning($"[LenientDateTimeConverter] ISO 파싱 실패 → {fallback} 로 강등: \"{text}\" (path: {reader.Path})");
        }

        // Leaves the reader at the end of an object or array, so that the members after it still
        // parse.
        reader.Skip();
        return isOptional ? null : DateTime.MinValue;
    }
}
