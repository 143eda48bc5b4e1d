/*
 * Turns loaded fields into two results: the raw texts, which prime SaveValueCache so that
 * unchanged values are not sent again, and one JSON document in which container texts become
 * nested JSON.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Player;

/// <summary>The storage's answer to a load of save keys.</summary>
public sealed class ResponseMultiDataLoad
{
    private const string ABSENT_CONTAINER = "null";

    [JsonProperty("items")]
    public List<MultiLoadDataInfo?>? Datas { get; set; } = [];

    /// <summary>Primes the value cache and returns the fields as one JSON text for <see cref="SaveHelper.TryReadUserData"/>.</summary>
    public string Apply()
    {
        var texts = new Dictionary<string, string>();
        var document = new JObject();
        foreach (var entry in Datas ?? [])
        {
            // A skipped field is missing from the document, so its member keeps its initial value.
            if (entry is not { Key: { Length: > 0 } key, Value: { Length: > 0 } text })
            {
                continue;
            }

            texts[key] = text;
            // Left out so that the member keeps its initial value rather than becoming null; the
            // cache still gets the text.
            if (text == ABSENT_CONTAINER && SaveField.Find(key) is { IsContainer: true })
            {
                document.Remove(key);
            }
            else
            {
                document[key] = ToToken(key, text);
            }
        }

        SaveValueCache.PrimeLoadedValues(texts);
        return document.ToString(Formatting.None);
    }

    private static JToken ToToken(string key, string text)
    {
        // Only text that opens with a brace or bracket is parsed. A text such as 12 stays a JSON
        // string, which Json.NET converts to the member's type.
        if (text.AsSpan().TrimStart() is ['{' or '[', ..])
        {
            try
            {
                return GameJson.Parse(text);
            }
            catch (JsonException exception)
            {
                Log.Warning($"[MultiLoad] JSON 컨테이너 파싱 실패, 문자열 유지: {key} ({exception.Message})");
            }
        }

        return text;
    }
}
