/*
 * Gives the game one access point for each device service, so callers depend on the interfaces and
 * not on the form in use. Each property reads a PerRun field whose factory comes from HostOr,
 * which decides between the host's implementation and the desktop one.
 */
namespace Pellwick.Game.Shell;

/// <summary>The device's services. A host may provide its own of any; the others take their desktop forms.</summary>
public static class PlatformServices
{
    /// <summary>
    /// To add a service, pair a field like these with a property. A host overrides it by providing
    /// the interface type named here, not the desktop class.
    /// </summary>
    private static readonly PerRun<IDevice> sDevice = HostOr<IDevice>(() => new DesktopDevice());
    private static readonly PerRun<ILinkOpener> sLinks = HostOr<ILinkOpener>(() => new DesktopLinks());
    private static readonly PerRun<IGamesService> sGames = HostOr<IGamesService>(() => new DesktopGames());
    private static readonly PerRun<IAdsService> sAds = HostOr<IAdsService>(() => new DesktopAds());
    private static readonly PerRun<IPurchaseService> sPurchases = HostOr<IPurchaseService>(() => new DesktopPurchases());
    private static readonly PerRun<IAnalyticsService> sAnalytics = HostOr<IAnalyticsService>(() => new DesktopAnalytics());
    private static readonly PerRun<IReminderService> sReminders = HostOr<IReminderService>(() => new DesktopReminders());
    private static readonly PerRun<IPushService> sPush = HostOr<IPushService>(() => new DesktopPush());
    private static readonly PerRun<IReviewService> sReview = HostOr<IReviewService>(() => new DesktopReview());

    public static IDevice Device => sDevice.Value;

    public static ILinkOpener Links => sLinks.Value;

    public static IGamesService Games => sGames.Value;

    public static IAdsService Ads => sAds.Value;

    public static IPurchaseService Purchases => sPurchases.Value;

    public static IAnalyticsService Analytics => sAnalytics.Value;

    public static IReminderService Reminders => sReminders.Value;

    public static IPushService Push => sPush.Value;

    public static IReviewService Review => sReview.Value;

    private static PerRun<T> HostOr<T>(Func<T> makeDesktopForm) where T : class =>
        new(() => Runtime.Current.Host.Find<T>() ?? makeDesktopForm());
}
