using System.Globalization;

namespace Panekit.HighScore;

/// <summary>Starts of calendar weeks, months and years, at midnight and in the given date-time's kind.</summary>
public static class DateTimeExtensions
{
    /// <summary>The latest day on or before <paramref name="dateTime"/> that falls on <paramref name="firstDayOfWeek"/>.</summary>
    public static DateTime GetFirstDayOfWeek(this DateTime dateTime, DayOfWeek firstDayOfWeek)
    {
        var weekday = (int)dateTime.DayOfWeek;
        var first = (int)firstDayOfWeek;
        var offset = weekday >= first ? first - weekday : first - 7 - weekday;
        return dateTime.AddDays(offset).Date;
    }

    public static DateTime GetFirstDayOfWeek(this DateTime dateTime, CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        return dateTime.GetFirstDayOfWeek(culture.DateTimeFormat.FirstDayOfWeek);
    }

    /// <summary>With the invariant culture's first day of the week, Sunday.</summary>
    public static DateTime GetFirstDayOfWeek(this DateTime dateTime) => dateTime.GetFirstDayOfWeek(CultureInfo.InvariantCulture);

    public static DateTime GetFirstDayOfMonth(this DateTime dateTime) => new(dateTime.Year, dateTime.Month, 1, 0, 0, 0, dateTime.Kind);

    public static DateTime GetFirstDayOfYear(this DateTime dateTime) => new(dateTime.Year, 1, 1, 0, 0, 0, dateTime.Kind);
}
