namespace Pellwick.Game.Core;

/// <summary>The device's language, such as "ko-KR", "zh-Hant" or "es_MX.UTF-8". A host that provides none counts as English.</summary>
public sealed record DeviceLocale(string Tag)
{
    private static readonly string[] sVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static DeviceLocale FromEnvironment() =>
        new(sVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "");
}
