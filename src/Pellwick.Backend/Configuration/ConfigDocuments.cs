using System.Text.Json;

namespace Pellwick.Backend.Configuration;

/// <summary>The game's live switches: the server's own values, overridden by those of the settings file.</summary>
internal sealed class ConfigDocuments(SettingsFile settings, MoonlightSeasons seasons)
{
    public const string INSPECT = "inspect";

    // The last version listed is the review build, with its cheat panel. Kept out of the file, so that it follows updates.
    private static readonly string sVersion = typeof(ConfigDocuments).Assembly.GetName().Version!.ToString(3);
    private static readonly string sVersions = $"{sVersion}/{sVersion}-dev";

    public object Read(Call call)
    {
        var uid = call.Uid;
        var code = call.Route("code");
        var overrides = settings.Current.Config.GetValueOrDefault(code);
        var fields = code switch
        {
            INSPECT => new JsonObject { ["aos_version"] = Fields.Text(sVersions) },
            MoonlightSeasons.DOCUMENT => seasons.Serve(uid, call.Now),
            _ => overrides is null ? throw ServiceException.MissingDocument() : [],
        };

        foreach (var (key, value) in overrides ?? [])
        {
            if (value is not null)
            {
                fields[key] = Encode(value);
            }
        }

        return Fields.Document($"config/{code}", fields);
    }

    // The game reads texts, integers and flags; anything else travels as its JSON text.
    private static JsonObject Encode(JsonNode value) => value.GetValueKind() switch
    {
        JsonValueKind.True or JsonValueKind.False => Fields.Flag((bool)value),
        JsonValueKind.String => Fields.Text(value.Deserialize<string>()!),
        JsonValueKind.Number when long.TryParse(value.ToJsonString(), out var number) => Fields.Integer(number),
        _ => Fields.Text(value.ToJsonString()),
    };
}
