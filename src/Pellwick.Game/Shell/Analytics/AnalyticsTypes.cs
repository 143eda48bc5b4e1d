/*
 * Fixes a number for each kind of event; the numbering jumps from 8 to 10, so the values are not
 * contiguous.
 */
namespace Pellwick.Game.Shell;

public enum AnalyticsTypes
{
    Purchase = 0,
    ResourceDownload = 1,
    StageClear = 2,
    StageStart = 3,
    TermsAgree = 4,
    Ads = 5,
    LoginSuccess = 6,
    ProtoDataSetupSuccess = 7,
    CheckInternet = 8,
    StageFail = 10,
    Tutorial = 11,
    PackagePopupImpression = 12,
    PackagePopupClick = 13,
    PackagePopupDismiss = 14,
    PackagePopupPurchase = 15,
}
