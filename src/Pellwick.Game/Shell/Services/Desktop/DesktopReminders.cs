namespace Pellwick.Game.Shell;

/// <summary>
/// Keeps the schedule in the profile folder. A reminder that falls due while the game is minimised becomes a desktop notice.
/// </summary>
public sealed class DesktopReminders : IReminderService, IDisposable
{
    private static readonly TimeSpan sLongestTimer = TimeSpan.FromDays(30);

    private readonly LocalFile<List<NotificationManager.PendingNotification>> mSchedule = new("reminders.json");
    private readonly Dictionary<int, ITimer> mTimers = [];

    public int ApiLevel => NotificationManager.ANDROID_PUSH_PERMISSION_API_LEVEL;

    public string PackageName => "pellwick";

    public IReadOnlyList<NotificationManager.PendingNotification> Scheduled => mSchedule.Value;

    public bool HasPermission(string permission) => !StandInSwitches.Current.DeniesNotifications;

    public void RequestPermission(string permission, Action<bool> onAnswer) => onAnswer(HasPermission(permission));

    // Desktop notices have no channels.
    public void RegisterChannel(string id, string name, string description, int importance)
    {
    }

    public void Schedule(NotificationManager.PendingNotification notification, string channelId, string smallIcon, string largeIcon)
    {
        Cancel(notification.Id);
        mSchedule.Value.Add(notification);
        mSchedule.Save();

        var delay = notification.FireTime - Time.LocalNow;
        if (IDesktopSystem.Current is { } system && delay >= TimeSpan.Zero && delay < sLongestTimer)
        {
            mTimers[notification.Id] = Runtime.Current.Host.Clock.CreateTimer(
                _ => system.Notify(notification.Title, notification.Body), null, delay, Timeout.InfiniteTimeSpan);
        }
    }

    public void Cancel(int id)
    {
        if (mTimers.Remove(id, out var timer))
        {
            timer.Dispose();
        }

        if (mSchedule.Value.RemoveAll(notification => notification.Id == id) > 0)
        {
            mSchedule.Save();
        }
    }

    /// <summary>There is no settings screen to visit, so this does what the player would have done there.</summary>
    public void OpenSettings(SettingsIntent intent)
    {
        StandInSwitches.Current.DeniesNotifications = false;
        ServiceNotice.Instance.Show(Strings.SETTING_PUSH, StringTable.GetString(Strings.STAND_IN_NOTIFICATIONS_ALLOWED));
    }

    public void Dispose()
    {
        foreach (var timer in mTimers.Values)
        {
            timer.Dispose();
        }
    }
}
