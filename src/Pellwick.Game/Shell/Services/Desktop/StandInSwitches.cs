namespace Pellwick.Game.Shell;

/// <summary>Makes the desktop forms fail as a phone's services can, so that those paths can be seen.</summary>
public sealed class StandInSwitches
{
    private static readonly PerRun<StandInSwitches> sCurrent = new(() => Runtime.Current.Host.Find<StandInSwitches>() ?? new());

    public static StandInSwitches Current => sCurrent.Value;

    public bool IsOffline { get; set; }

    public bool WithholdsScope { get; set; }

    public bool DeniesNotifications { get; set; }

    public bool HasNoVideos { get; set; }

    public bool HasNoShop { get; set; }

    /// <summary>Reads PELLWICK_STAND_INS: any of offline, no-scope, no-notifications, no-videos and no-shop, with commas between.</summary>
    public static StandInSwitches FromEnvironment()
    {
        var names = (Environment.GetEnvironmentVariable("PELLWICK_STAND_INS") ?? "").Split(',', StringSplitOptions.TrimEntries);
        return new()
        {
            IsOffline = names.Contains("offline"),
            WithholdsScope = names.Contains("no-scope"),
            DeniesNotifications = names.Contains("no-notifications"),
            HasNoVideos = names.Contains("no-videos"),
            HasNoShop = names.Contains("no-shop"),
        };
    }
}
