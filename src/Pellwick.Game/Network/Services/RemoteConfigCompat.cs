using System.Globalization;
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>Typed readers of the cached configuration. None fails: what is missing or unreadable reads as off or empty.</summary>
public static class RemoteConfigCompat
{
    /// <summary>The first text that is not empty among a value's alternative names.</summary>
    public static string GetString(string? tableCode, params string?[]? keys)
    {
        if (string.IsNullOrEmpty(tableCode) || FirebasePlugin.Instance is not { } backend)
        {
            return "";
        }

        foreach (var key in keys ?? [])
        {
            if (!string.IsNullOrEmpty(key) && backend.RemoteConfig.GetString(tableCode, key) is { Length: > 0 } text)
            {
                return text;
            }
        }

        return "";
    }

    /// <summary>The accepted app versions joined by '/', the newest build last.</summary>
    public static string GetPlatformVersion(string tableCode) => GetString(tableCode, "aos_version", "version");

    public static bool TryGetInspectTime(string tableCode, out DateTime inspectTimeUtc) =>
        TryParseUtc(GetString(tableCode, "maintenance_time", "inspect"), out inspectTimeUtc);

    public static bool GetInspecting(string tableCode) => IsOn(GetString(tableCode, "maintenance_on", "inspect_start"));

    /// <summary>The testers, who may play during maintenance. The values are player UIDs.</summary>
    public static Dictionary<string, string> GetWhitelist(string tableCode)
    {
        try
        {
            return WireJson.Read<Dictionary<string, string>>(GetString(tableCode, "whitelist", "test_id"));
        }
        catch (JsonException)
        {
            return [];
        }
    }

    public static bool GetEventEnabled(string tableCode) => IsOn(GetString(tableCode, "enabled"));

    public static bool TryGetEventWindow(string tableCode, out DateTime startUtc, out DateTime endUtc)
    {
        var hasStart = TryParseUtc(GetString(tableCode, "start_at"), out startUtc);
        var hasEnd = TryParseUtc(GetString(tableCode, "end_at"), out endUtc);
        return hasStart && hasEnd && endUtc > startUtc;
    }

    /// <summary>A time without a zone counts as UTC.</summary>
    public static bool TryParseUtc(string? raw, out DateTime utc) =>
        DateTime.TryParse(raw, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc);

    private static bool IsOn(string text) =>
        bool.TryParse(text, out var flag) ? flag : int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number != 0;
}
