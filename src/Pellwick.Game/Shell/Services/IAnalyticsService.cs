namespace Pellwick.Game.Shell;

/// <summary>The three receivers of reports: events, play sessions and crashes.</summary>
public interface IAnalyticsService
{
    ServiceCall CheckDependencies();

    void LogEvent(string name, IReadOnlyList<(string Name, object Value)> parameters);

    void SetUserId(string userId);

    void StartSession();

    void SetSessionUserId(string userId);

    void SetCrashUserId(string userId);
}
