/*
 * Connects the app's lifecycle to local reminders and handles the permission they need. Going to
 * the background schedules them all, and returning or starting up cancels them, so they are
 * pending only while the player is away. Scheduling needs both the player's option and the system
 * permission, which IsPushEnabled combines. The platform work itself goes through the Reminders
 * service.
 */
namespace Pellwick.Game.Shell;

/// <summary>Local reminders while the game is away, the permission for them, and the push subscription.</summary>
public sealed partial class NotificationManager : Service<NotificationManager>
{
    public const string CHANNEL_ID = "game_alarm_channel";
    public const string CHANNEL_NAME = "Reminders";
    public const string CHANNEL_DESC = "Harvest, stamina and idle reward reminders";
    public const string ANDROID_PUSH_PERMISSION = "android.permission.POST_NOTIFICATIONS";
    public const int ANDROID_PUSH_PERMISSION_API_LEVEL = 33;
    public const int ANDROID_NOTIFICATION_CHANNEL_API_LEVEL = 26;
    public const int ANDROID_FLAG_ACTIVITY_NEW_TASK = 268435456;

    private const int HIGH_IMPORTANCE = 4;

    private static readonly PerRun<bool> sChannelRegistered = new();
    private static readonly PerRun<int> sCachedApiLevel = new();

    private static IReminderService Reminders => PlatformServices.Reminders;

    /// <summary>
    /// False as well when there is no game instance yet, so nothing is scheduled before the options
    /// exist.
    /// </summary>
    private static bool IsPushOptionOn => GameInstanceManager.InstanceOrNull is { OptionSave.Push: true };

    public static void OnAppMovedToBackground() => ScheduleAll();

    public static void OnAppEnteredForeground() => CancelAll();

    public static void Cancel(int id) => Reminders.Cancel(id);

    public static void Schedule(PendingNotification notification) => Reminders.Schedule(notification, CHANNEL_ID, "smallicon", "mainicon");

    /// <summary>
    /// Registers once per run; ScheduleAll calls it again before scheduling, in case the service
    /// was not created first.
    /// </summary>
    public static void EnsureChannel()
    {
        if (!sChannelRegistered.Value)
        {
            Reminders.RegisterChannel(CHANNEL_ID, CHANNEL_NAME, CHANNEL_DESC, HIGH_IMPORTANCE);
            sChannelRegistered.Value = true;
        }
    }

    public static bool IsPushEnabled() => IsPushOptionOn && IsPermissionGranted();

    /// <summary>
    /// Below API level 33 there is no such permission to ask for, so it counts as granted.
    /// </summary>
    public static bool IsPermissionGranted() =>
        GetAndroidApiLevel() < ANDROID_PUSH_PERMISSION_API_LEVEL || Reminders.HasPermission(ANDROID_PUSH_PERMISSION);

    /// <summary>
    /// Zero stands for not yet read. A platform that reports 0 is therefore asked again at each
    /// call, and passes the permission check as an old version.
    /// </summary>
    public static int GetAndroidApiLevel() =>
        sCachedApiLevel.Value > 0 ? sCachedApiLevel.Value : sCachedApiLevel.Value = Reminders.ApiLevel;

    /// <param name="onResult">Called once, however often the system answers.</param>
    public static void RequestPermission(Action<bool>? onResult)
    {
        // Answers at once when nothing needs asking, so the callback may run before this method
        // returns.
        if (IsPermissionGranted())
        {
            onResult?.Invoke(true);
        }
        else
        {
            // The exchange takes the callback and leaves null in its place, so a second answer
            // finds nothing to call.
            Reminders.RequestPermission(ANDROID_PUSH_PERMISSION, isGranted => Interlocked.Exchange(ref onResult, null)?.Invoke(isGranted));
        }
    }

    public static void RequestPermissionIfNeeded() => RequestPermission(null);

    public static void OpenAppNotificationSettings()
    {
        try
        {
            var package = Reminders.PackageName;
            // From API level 26 the app's own notification page is opened, with the package as an
            // extra; older versions get the general details page, which takes the package as a
            // URI.
            Reminders.OpenSettings(GetAndroidApiLevel() >= ANDROID_NOTIFICATION_CHANNEL_API_LEVEL
                ? new("android.settings.APP_NOTIFICATION_SETTINGS", ANDROID_FLAG_ACTIVITY_NEW_TASK,
                    Extra: ("android.provider.extra.APP_PACKAGE", package))
                : new("android.settings.APPLICATION_DETAILS_SETTINGS", ANDROID_FLAG_ACTIVITY_NEW_TASK, DataUri: $"package:{package}"));
        }
        catch (Exception error)
        {
            Log.Warning($"[NotificationManager] The settings screen did not open: {error.Message}");
        }
    }

    protected override void OnCreate()
    {
        // The game is in front at this point, so reminders left from the previous run are out of
        // date.
        EnsureChannel();
        CancelAll();
    }

    /// <param name="FireTime">On the device's local clock.</param>
    public readonly record struct PendingNotification(int Id, DateTime FireTime, string Title, string Body);
}
