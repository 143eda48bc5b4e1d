using System.Globalization;

namespace Pellwick.Backend;

/// <summary>
/// Days and weeks counted from Monday 2024-01-01 UTC, as the game counts them. A server always opens on a Monday,
/// so the game's operational weeks are these plain weeks.
/// </summary>
internal static class Calendar
{
    private static readonly DateTime sAnchor = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static int Day(DateTime utc) => (int)Math.Floor((utc - sAnchor).TotalDays);

    public static int Week(DateTime utc) => (int)Math.Floor(Day(utc) / 7.0);

    public static DateTime DayStart(int day) => sAnchor.AddDays(day);

    public static DateTime WeekStart(int week) => DayStart(week * 7);

    /// <summary>Round-trip text ending in "Z"; the game would read an offset as local time.</summary>
    public static string Iso(this DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

    public static long UnixMs(this DateTime utc) => (utc - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static DateTime FromUnixMs(long ms) => DateTime.UnixEpoch.AddMilliseconds(ms);
}
