namespace Pellwick.Game.Player;

/// <summary>
/// The game's calendar, in UTC. Calendar weeks start on Monday. Operational weeks are the same, except that a server that opened
/// in mid-week stretches its first week to the Monday after next.
/// </summary>
public static partial class DailyInitHelper
{
    public const int FailPackagePeriodDays = 3;

    /// <summary>The Monday on which week 0 begins.</summary>
    public static readonly DateTime WeekAnchorUtc = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private const int WEEK_DAYS = 7;

    public static int GetWeekIndex(DateTime time) => DaysSinceAnchor(time) / WEEK_DAYS;

    public static DateTime GetWeekStart(int weekIndex) => WeekAnchorUtc.AddDays(WEEK_DAYS * weekIndex);

    public static bool TryGetServerOpenedAtUtc(out DateTime openedAtUtc)
    {
        var milliseconds = FirebasePlugin.Instance?.GetServerOpenedAtMs() ?? 0;
        var isKnown = milliseconds > 0 && milliseconds <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();
        openedAtUtc = isKnown ? DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime : DateTime.MinValue;
        return isKnown;
    }

    public static bool TryGetServerOpenWeekIndex(out int openWeekIndex)
    {
        var isKnown = TryGetServerOpenedAtUtc(out var opened);
        openWeekIndex = isKnown ? GetWeekIndex(opened) : 0;
        return isKnown;
    }

    public static DateTime GetFirstOperationalWeekReset(DateTime openedAtUtc) =>
        GetWeekStart(GetWeekIndex(openedAtUtc) + (IsMidWeek(openedAtUtc) ? 2 : 1));

    /// <summary>The stretched first week keeps the opening week's number, so the number after it is skipped.</summary>
    public static int GetOperationalWeekIndex(DateTime time) => GetWeekIndex(IsInFirstWeek(time, out var opened) ? opened : time);

    /// <summary>Counts operational weeks without that gap, for rotations.</summary>
    public static int GetOperationalCycleIndex(DateTime time)
    {
        var isPastGap = TryGetServerOpenedAtUtc(out var opened) && time >= opened && IsMidWeek(opened) && !IsInFirstWeek(time, out _);
        return GetOperationalWeekIndex(time) - (isPastGap ? 1 : 0);
    }

    public static DateTime GetOperationalWeekStart(DateTime time) =>
        IsInFirstWeek(time, out var opened) && IsMidWeek(opened) ? opened : GetWeekStart(GetWeekIndex(time));

    public static DateTime GetOperationalWeekEnd(DateTime time) =>
        IsInFirstWeek(time, out var opened) ? GetFirstOperationalWeekReset(opened) : GetWeekStart(GetWeekIndex(time) + 1);

    public static int GetFailPackagePeriodIndex(DateTime time) => DaysSinceAnchor(time) / FailPackagePeriodDays;

    public static DateTime GetFailPackagePeriodEnd(DateTime time) =>
        WeekAnchorUtc.AddDays(FailPackagePeriodDays * (GetFailPackagePeriodIndex(time) + 1));

    public static string WeeklyKillRankTableCode(DateTime serverTime) => $"weekly_kill_w{GetOperationalWeekIndex(serverTime)}";

    private static int DaysSinceAnchor(DateTime time) => (time.Date - WeekAnchorUtc).Days;

    private static bool IsMidWeek(DateTime time) => time.DayOfWeek != DayOfWeek.Monday;

    private static bool IsInFirstWeek(DateTime time, out DateTime opened) =>
        TryGetServerOpenedAtUtc(out opened) && time >= opened && time < GetFirstOperationalWeekReset(opened);
}
