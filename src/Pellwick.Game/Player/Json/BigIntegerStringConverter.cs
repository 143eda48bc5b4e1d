/*
 * Stores BigInteger values as decimal strings in invariant culture and reads them back from
 * strings, numbers or nulls, where a null becomes null for a nullable target and 0 otherwise.
 */
using System.Globalization;
using System.Numerics;
using System.Numerics;
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>Integers of any size travel as decimal text. Fractions are cut off, and anything unreadable is 0.</summary>
public sealed class BigIntegerStringConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(BigInteger) || objectType == typeof(BigInteger?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteValue((value as BigInteger?)?.ToString(CultureInfo.InvariantCulture));
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null && objectType == typeof(BigInteger?))
        {
            return null;
        }

        // The value is taken before Skip, which moves past the children of an object or array.
        // Such a token has no value and ends up as 0.
        var value = reader.Value;
        reader.Skip();
        if (value is double number)
        {
            // A double is truncated toward zero here, because its text may use an exponent that
            // the integer parse below would reject.
            return double.IsFinite(number) ? new BigInteger(number) : BigInteger.Zero;
        }

        var whole = Convert.ToString(value, CultureInfo.InvariantCulture)?.Split('.')[0];
        return BigInteger.TryParse(whole, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : BigInteger.Zero;
    }
}
