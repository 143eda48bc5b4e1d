namespace Pellwick.Game.Shell;

/// <summary>Addresses and keys that whoever ships the game may set in the environment, as PELLWICK_ and the name given here.</summary>
public static class ServiceSettings
{
    /// <summary>Stands for the pages that come with the game.</summary>
    public const string BUNDLED_SITE = "pellwick://pages";

    public static string SiteUrl => Read("SITE_URL", BUNDLED_SITE);

    public static string SupportUrl => Read("SUPPORT_URL", $"{SiteUrl}/support");

    public static string StoreUrl => Read("STORE_URL", $"{SiteUrl}/store");

    public static string STUDIO_URL => Read("STUDIO_URL", $"{SiteUrl}/support");

    public static string RootCdnUrl => Read("CDN_URL", SiteUrl);

    public static string SUPPORT_MAIL => Read("SUPPORT_MAIL", "support@pellwick.example");

    public static string AdPlatformName => Read("AD_PLATFORM", "desktop");

    public static string SDK_KEY => Read("ADS_SDK_KEY", new string('0', 86));

    public static string REWARDED_AD_UNIT_ID => Read("REWARDED_AD_UNIT_ID", new string('0', 16));

    private static string Read(string name, string fallback) =>
        Environment.GetEnvironmentVariable($"PELLWICK_{name}") is { Length: > 0 } value ? value : fallback;
}
