namespace Pellwick.Game.Shell;

/// <summary>The device's local notifications.</summary>
public interface IReminderService
{
    int ApiLevel { get; }

    string PackageName { get; }

    bool HasPermission(string permission);

    void RequestPermission(string permission, Action<bool> onAnswer);

    void RegisterChannel(string id, string name, string description, int importance);

    /// <summary>Replaces a notification of the same id. A tap dismisses it.</summary>
    void Schedule(NotificationManager.PendingNotification notification, string channelId, string smallIcon, string largeIcon);

    void Cancel(int id);

    void OpenSettings(SettingsIntent intent);
}
