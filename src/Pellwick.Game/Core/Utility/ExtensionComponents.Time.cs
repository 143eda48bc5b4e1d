using System.Globalization;

namespace Pellwick.Game.Core;

// The texts of countdowns and durations. A countdown that has run past its end reads as zero.
partial class ExtensionComponents
{
    private const int MINUTES_PER_HOUR = 60;

    /// <summary>"mm:ss" under an hour, otherwise "hh:mm:ss" with hours that may pass 24.</summary>
    public static string FormatTimeSpan(TimeSpan timeSpan)
    {
        var span = NotNegative(timeSpan);
        return span.TotalHours < 1 ? $"{span.Minutes:D2}:{span.Seconds:D2}" : FormatClock(span);
    }

    public static string FormatTimeSpan(int totalSeconds) => FormatTimeSpan(TimeSpan.FromSeconds(totalSeconds));

    public static string FormatTimeSpanForMinutes(int totalMinutes) => FormatTimeSpan(TimeSpan.FromMinutes(totalMinutes));

    public static string FormatTime(float totalSeconds) =>
        FormatTimeSpan(TimeSpan.FromMilliseconds(Math.Round(totalSeconds * 1000.0, MidpointRounding.AwayFromZero)));

    public static string FormatTime(DateTime dateTime) => $"{dateTime.Hour:D2}:{dateTime.Minute:D2}";

    /// <summary>Always "hh:mm:ss", with hours that may pass 24.</summary>
    public static string FormatClock(TimeSpan timeSpan)
    {
        var span = NotNegative(timeSpan);
        return $"{span.Ticks / TimeSpan.TicksPerHour:D2}:{span.Minutes:D2}:{span.Seconds:D2}";
    }

    public static string FormatMinutesAsHourMinute(int totalMinutes) => Math.DivRem(totalMinutes, MINUTES_PER_HOUR) switch
    {
        ( <= 0, _) => MinutesText(totalMinutes),
        (var hours, 0) => HoursText(hours),
        var (hours, minutes) => StringTable.GetStringFormatKey(Strings.HOUR_MINUTE_FORMAT, "Hour", hours)
            .Replace("[#Minute]", minutes.ToString(CultureInfo.InvariantCulture)),
    };

    /// <summary>"hh:mm:ss", after the whole days if there are any.</summary>
    public static string FormatRemainDayClock(TimeSpan span) =>
        span.Days < 1 ? FormatClock(span) : $"{DaysText(span.Days)} {FormatClock(span - TimeSpan.FromDays(span.Days))}";

    /// <summary>Days and hours, or hours and minutes on the last day.</summary>
    public static string FormatRemainDayHour(TimeSpan span)
    {
        span = NotNegative(span);
        return span.Days < 1 ? $"{HoursText(span.Hours)} {MinutesText(span.Minutes)}" : $"{DaysText(span.Days)} {HoursText(span.Hours)}";
    }

    /// <summary>Whether the daily reset is due: the two times lie on different days.</summary>
    public static bool UpdateInitTime(DateTime currentTime, DateTime compareTime) => currentTime.Date != compareTime.Date;

    private static TimeSpan NotNegative(TimeSpan span) => span < TimeSpan.Zero ? TimeSpan.Zero : span;

    private static string DaysText(int days) => StringTable.GetStringFormatKey(Strings.DAY_FORMAT, days);

    private static string HoursText(int hours) => StringTable.GetStringFormatKey(Strings.HOUR_FORMAT, hours);

    private static string MinutesText(int minutes) => StringTable.GetStringFormatKey(Strings.MINUTES_FORMAT, minutes);
}
