/*
 * Gives what happens in the game an event name and parameters, and passes it to Send, which holds
 * it back until the service is ready. Log picks the event by type and unpacks its loose arguments,
 * while the other methods can also be called directly. Parameters are turned into text when an
 * event is raised, so one that waits keeps the values of that moment.
 */
namespace Pellwick.Game.Shell;

// The catalogue of events. Every parameter is a text, except the amounts named "value".
public sealed partial class AnalyticsManager
{
    public const string EVENT_STAGE_START = "stage_start";
    public const string EVENT_STAGE_FIRST_CLEAR = "stage_first_clear";
    public const string EVENT_STAGE_FAIL = "stage_fail";
    public const string EVENT_TUTORIAL_STEP = "tutorial_step";
    public const string EVENT_CONTENT_OPEN = "content_open";
    public const string EVENT_MOONLIGHT_ATTENDANCE_CLAIM = "moonlight_attendance_claim";
    public const string EVENT_AD_NOT_READY = "ad_not_ready";
    public const string EVENT_INTERSTITIAL_NOT_READY = "interstitial_not_ready";

    /// <param name="data1">A stage number, an <see cref="AdsType"/> or a store id.</param>
    /// <param name="data2">What opened a package popup.</param>
    public static void Log(AnalyticsTypes type, float data1 = 0, string? data2 = null, string? data3 = null)
    {
        // A type without a case here is ignored silently, so a new one needs its own case to be
        // reported.
        switch (type)
        {
            // The member's name becomes the event name, so renaming one of these members renames
            // its event.
            case AnalyticsTypes.ResourceDownload or AnalyticsTypes.TermsAgree or AnalyticsTypes.LoginSuccess
                or AnalyticsTypes.ProtoDataSetupSuccess or AnalyticsTypes.CheckInternet:
                Send($"{type}");
                break;
            case AnalyticsTypes.StageClear:
                LogStageFirstClear((int)data1);
                break;
            case AnalyticsTypes.StageStart:
                LogStageStart((int)data1);
                break;
            case AnalyticsTypes.StageFail:
                LogStageFail((int)data1);
                break;
            case AnalyticsTypes.Ads:
                // The placement comes in as a number and is cast back, so AdsType.DailyQuest gives
                // the event Ads_DailyQuest. Renaming a placement changes the event name too.
                Send($"Ads_{(AdsType)data1}", ("ads_type", $"{(AdsType)data1}"));
                break;
            case AnalyticsTypes.Tutorial:
                // Ignores data1 and reports the step stored in the user data, so that must be up
                // to date before the call.
                LogTutorialStep(UserManager.UserData.Tutorial);
                break;
            // The range covers whatever lies between the two members by value, so an enum member
            // inserted there is reported as a package popup event as well.
            case >= AnalyticsTypes.PackagePopupImpression and <= AnalyticsTypes.PackagePopupPurchase:
                LogPackagePopupEvent(type.ToSnakeCase(), data1, data2);
                break;
        }
    }

    public static void LogStageStart(int stage) => Send(EVENT_STAGE_START, ("stage", $"{stage}"));

    public static void LogStageFirstClear(int stage) => Send(EVENT_STAGE_FIRST_CLEAR, ("stage", $"{stage}"));

    public static void LogStageFail(int stage) => Send(EVENT_STAGE_FAIL, ("stage", $"{stage}"));

    /// <summary>
    /// A number that the enum does not define becomes its digits as text, and is still reported.
    /// </summary>
    public static void LogTutorialStep(int step) => LogTutorialStep($"{(TutorialType)step}");

    /// <summary>Once a step and run.</summary>
    public static void LogTutorialStep(string? step)
    {
        // Add returns false for a step already in the set. The step is marked when it is raised
        // and not when it is sent, so one dropped from a full queue does not come again in this
        // run.
        if (!string.IsNullOrEmpty(step) && sState.Value.TutorialSeen.Add(step))
        {
            Send(EVENT_TUTORIAL_STEP, ("tutorial", step));
        }
    }

    public static void LogContentOpen(ContentType contentType, int stage) =>
        Send(EVENT_CONTENT_OPEN, ("content", $"{contentType}"), ("stage", $"{stage}"));

    public static void LogMoonlightAttendanceClaim(int day, int rewardCount)
    {
        // A day or reward count of zero or less reports nothing.
        if (day > 0 && rewardCount > 0)
        {
            Send(EVENT_MOONLIGHT_ATTENDANCE_CLAIM, ("day", $"{day}"), ("reward_count", $"{rewardCount}"));
        }
    }

    /// <summary>
    /// The value stays a number. An empty currency is reported as KRW, and a missing transaction id
    /// as empty text.
    /// </summary>
    public static void LogPurchase(float value, string? currency, string? transactionId, int storeId) => Send(
        "purchase", ("value", value), ("currency", Or(currency, "KRW")), ("transaction_id", transactionId ?? ""),
        ("item_id", $"{storeId}"));

    public static void LogAdImpression(
        double revenue, string adSource, string adFormat, string adUnitId, string adPlatform, string? currency)
    {
        // Zero revenue is still reported. A negative amount is dropped, and so is NaN, for which
        // the comparison is false.
        if (revenue >= 0)
        {
            Send(
                "ad_impression", ("ad_platform", adPlatform), ("ad_source", adSource), ("ad_format", adFormat), ("ad_unit_name", adUnitId),
                ("currency", Or(currency, "USD")), ("value", revenue));
        }
    }

    public static void LogAdNotReady(AdsType adsType) => Send(EVENT_AD_NOT_READY, ("ads_type", $"{adsType}"));

    public static void LogInterstitialNotReady(string? placement) => Send(EVENT_INTERSTITIAL_NOT_READY, ("placement", placement ?? ""));

    /// <summary>
    /// The store id is a float because it arrives through data1 of Log; the cast drops any
    /// fraction, so 12 is sent as "12" in every culture.
    /// </summary>
    public static void LogPackagePopupEvent(string eventName, float storeID, string? source) =>
        Send(eventName, ("store_id", $"{(int)storeID}"), ("source", Or(source, "unknown")));

    private static string Or(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;
}
