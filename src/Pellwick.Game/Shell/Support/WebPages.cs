/*
 * Hands each address to the platform's link service; terms and privacy are paths under the site's
 * base URL, while support and store have settings of their own.
 */
namespace Pellwick.Game.Shell;

/// <summary>The game's pages, opened in the system's browser.</summary>
public static class WebPages
{
    public static void OpenTerms() => PlatformServices.Links.Open($"{ServiceSettings.SiteUrl}/terms");

    public static void OpenPrivacy() => PlatformServices.Links.Open($"{ServiceSettings.SiteUrl}/privacy");

    public static void OpenSupport() => PlatformServices.Links.Open(ServiceSettings.SupportUrl);

    public static void OpenStore() => PlatformServices.Links.Open(ServiceSettings.StoreUrl);
}
