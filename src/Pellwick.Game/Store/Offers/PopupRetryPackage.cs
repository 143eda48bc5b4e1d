/*
 * Keeps a saved count of how often the stage-fail offer was dismissed after opening by itself. A
 * dismissal counts only while AnalyticsSource is "stage_fail", and a purchase sets the count back
 * to zero. Both paths write the count through SaveAutoDismissCount.
 */
namespace Pellwick.Game.Store;

/// <summary>The offer after a lost stage. It stops coming by itself once it has been waved away twice.</summary>
public sealed class PopupRetryPackage() : PackageOfferBase("RetryPackagePopup", Tone.Teal, StoreCast.CHAMPION)
{
    public const int AutoDismissLimit = 2;
    public const string AutoOpenAnalyticsSource = "stage_fail";

    public static void SaveAutoDismissCount() => NetworkManager.Instance.SaveEssential(SaveKeys.FAIL_PACKAGE_AUTO_DISMISS_COUNT);

    public static void ResetAutoDismissCountAfterPurchase()
    {
        if (UserManager.UserData is { FailPackageAutoDismissCount: not 0 } player)
        {
            player.FailPackageAutoDismissCount = 0;
            SaveAutoDismissCount();
        }
    }

    public void RecordAutoDismiss()
    {
        if (AnalyticsSource == AutoOpenAnalyticsSource && UserManager.UserData is { } player)
        {
            // Capped, so the stored count stops at the limit however many dismissals follow: 0, 1,
            // 2, 2.
            player.FailPackageAutoDismissCount = Math.Min(player.FailPackageAutoDismissCount + 1, AutoDismissLimit);
            SaveAutoDismissCount();
        }
    }

    protected override void OnDismissed() => RecordAutoDismiss();

    protected override void OnPurchased() => ResetAutoDismissCountAfterPurchase();
}
