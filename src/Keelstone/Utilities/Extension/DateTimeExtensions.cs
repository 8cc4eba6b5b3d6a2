using System.Globalization;
using Keelstone.Utilities.Utils;

namespace Keelstone.Utilities.Extension;

/// <summary>Unix timestamps and calendar weeks.</summary>
public static class DateTimeExtensions
{
    /// <summary>The same moment with a UTC offset: 0 for a UTC date-time, the local offset at that date otherwise.</summary>
    public static DateTimeOffset GetTimestamp(this DateTime dateTime) => new(dateTime);

    /// <summary>Whole seconds since the Unix epoch; the fraction of a second is dropped.</summary>
    public static long GetTimestampInSecond(this DateTime dateTime) => dateTime.GetTimestamp().ToUnixTimeSeconds();

    /// <summary>The UTC date-time of a Unix timestamp in seconds; throws outside the date-time range.</summary>
    public static DateTime ToDateTime(this long timestamp) => DateTimeOffset.FromUnixTimeSeconds(timestamp).UtcDateTime;

    public static long GetCurrentTimestampInSecond() => new DateTimeOffset(WallClock.UtcNow).ToUnixTimeSeconds();

    public static long GetCurrentTimestampInMilliSecond() => new DateTimeOffset(WallClock.UtcNow).ToUnixTimeMilliseconds();

    /// <summary>"dd/MM/yyyy" in the current culture (the slash is the culture's date separator).</summary>
    public static string ToFormatDateTime(this DateTime dateTime) => string.Format(CultureInfo.CurrentCulture, "{0:dd/MM/yyyy}", dateTime);

    /// <summary>Week of the year by the current culture's calendar, week rule and first day of the week.</summary>
    public static int GetWeekIndexOfYear(this DateTime date)
    {
        var culture = CultureInfo.CurrentCulture;
        var format = culture.DateTimeFormat;
        return culture.Calendar.GetWeekOfYear(date, format.CalendarWeekRule, format.FirstDayOfWeek);
    }

    /// <summary>Whole weeks since 0001-01-01.</summary>
    public static int GetWeekIndexFromStart(this DateTime date) => (int)((date - DateTime.MinValue).TotalDays / 7);

    /// <summary>Week of the year of the month's last day minus that of its first day, plus 1.</summary>
    public static int GetTotalWeeksOfMonth(int year, int month)
    {
        var first = new DateTime(year, month, 1);
        var last = first.AddDays(DateTime.DaysInMonth(year, month) - 1);
        return last.GetWeekIndexOfYear() - first.GetWeekIndexOfYear() + 1;
    }
}
