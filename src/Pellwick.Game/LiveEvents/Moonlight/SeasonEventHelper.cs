namespace Pellwick.Game.LiveEvents;

/// <summary>The gate of the moonlight season, whose switch and time window come from the remote configuration.</summary>
public static class SeasonEventHelper
{
    public static string TableCode => NetworkManager.Instance.TableCode(ServerCodeType.RemoteConfig_Event);

    /// <summary>A new season is published by shipping a new table code.</summary>
    public static string EventId => TableCode;

    private static DateTime Now => GameInstanceManager.ServerTime;

    /// <summary>Part of the login. Without a readable document the season stays switched off.</summary>
    public static Routine CoLoad()
    {
        if (NetworkManager.InstanceOrNull is { } network)
        {
            yield return network.SendRequest<ResponseSimple, string>(NetworkManager.Backend.RemoteConfig.Init, TableCode);
        }
    }

    public static bool IsEnabled() => RemoteConfigCompat.GetEventEnabled(TableCode);

    public static bool IsLive() => IsEnabled() && TryGetWindow(out var start, out var end) && Now >= start && Now < end;

    /// <summary>The window has passed, whether or not the season is still switched on.</summary>
    public static bool IsFinished() => TryGetWindow(out _, out var end) && Now >= end;

    public static bool IsUnlocked() => BuildController.IsContentOpen(ContentType.SeasonEvent);

    public static bool IsReviewBuild() => NetworkManager.InstanceOrNull is not null && InspectConfig.IsNewestBuild;

    /// <summary>A review build sees the season early, and without having unlocked it.</summary>
    public static bool IsOpenForUser() => IsEnabled() && ((IsLive() && IsUnlocked()) || (IsReviewBuild() && !IsFinished()));

    /// <summary>The time until the season's end; false, with none, unless it is live.</summary>
    public static bool TryGetRemain(out TimeSpan remain)
    {
        remain = IsLive() && TryGetWindow(out _, out var end) ? end - Now : TimeSpan.Zero;
        return remain > TimeSpan.Zero;
    }

    // Until the clock has been set, nothing is live and nothing is finished.
    private static bool TryGetWindow(out DateTime start, out DateTime end) =>
        RemoteConfigCompat.TryGetEventWindow(TableCode, out start, out end) && Now != default;
}
