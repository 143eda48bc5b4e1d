using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Pellwick.Backend.Http;

internal static class Json
{
    /// <summary>Member names go out as written. Answers are never embedded in a page, so only what JSON needs is escaped.</summary>
    public static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly JsonDocumentOptions sStrict = new() { AllowDuplicateProperties = false };

    /// <summary>The member name of an id in a map.</summary>
    public static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);

    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    public static JsonObject? TryParseObject(string? text) => text is null ? null : TryParseObject(Encoding.UTF8.GetBytes(text));

    /// <summary>Null unless this is one JSON object, every name and text of which can be read.</summary>
    public static JsonObject? TryParseObject(ReadOnlySpan<byte> utf8)
    {
        if (!Utf8.IsValid(utf8))
        {
            return null;
        }

        try
        {
            // Half a surrogate pair would otherwise throw much later, when the text is first used.
            for (var reader = new Utf8JsonReader(utf8); reader.Read();)
            {
                if (reader.ValueIsEscaped && reader.ValueSpan.IndexOf("\\u"u8) >= 0)
                {
                    reader.GetString();
                }
            }

            return JsonNode.Parse(utf8, documentOptions: sStrict) as JsonObject;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
