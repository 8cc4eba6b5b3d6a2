using System.Globalization;
using Engine.UI;
using Keelstone.Utilities.Utils;

namespace Keelstone.UIModule.Utilities.Countdown;

/// <summary>
/// Time texts for labels. Components are those of a time span (days, hours 0-23, minutes 0-59, seconds 0-59); "00"
/// pads a number to two digits. Texts are English and culture-independent.
/// </summary>
public static class FormatNumberHelper
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// "N minute(s) ago" below one hour, "N hour(s) ago" below a day, else "N day(s) ago"; the singular when the
    /// span's total in that unit is within 1 of 1 (half a minute gives "0 minute ago", zero "0 minutes ago").
    /// </summary>
    public static string ConvertToTimeElapsed(long totalSecond)
    {
        var span = TimeSpan.FromSeconds(totalSecond);
        if (span.TotalHours < 1) return Elapsed(span.Minutes, span.TotalMinutes, "minute");
        if (span.TotalHours < 24) return Elapsed(span.Hours, span.TotalHours, "hour");
        return Elapsed(span.Days, span.TotalDays, "day");
    }

    /// <summary><see cref="ConvertToTimeElapsed(long)"/> of the whole seconds from the current UTC time to <paramref name="endTime"/>.</summary>
    public static string ConvertToTimeElapsed(DateTime endTime) => ConvertToTimeElapsed((long)(endTime - WallClock.UtcNow).TotalSeconds);

    /// <summary>"hh:mm:ss" of the time from <paramref name="currentTime"/> to <paramref name="endTime"/> (milliseconds); days are dropped.</summary>
    public static void SetTimeRemain(Label txtCoolDown, long currentTime, long endTime)
    {
        if (endTime < currentTime)
        {
            txtCoolDown.Text = "00:00:00";
            return;
        }
        var span = TimeSpan.FromMilliseconds(endTime - currentTime);
        txtCoolDown.Text = Format("{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>"HHh:MMm:SSs" with the days counted into the hours.</summary>
    public static void SetTimeRemainWithHHMMSS(Label txtCoolDown, long currentTime, long endTime)
    {
        if (endTime < currentTime)
        {
            txtCoolDown.Text = "00h:00m:00s";
            return;
        }
        var span = TimeSpan.FromMilliseconds(endTime - currentTime);
        txtCoolDown.Text = Format("{0:00}h:{1:00}m:{2:00}s", span.Days * 24 + span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary><paramref name="originString"/> then "DDd:HHh:MMm:SSs"; a past end shows zeros without the prefix.</summary>
    public static void SetTimeRemainWithDDHHMMSS(Label txtCoolDown, long currentTime, long endTime, string originString = "")
    {
        if (endTime < currentTime)
        {
            txtCoolDown.Text = "00d:00h:00m:00s";
            return;
        }
        var span = TimeSpan.FromMilliseconds(endTime - currentTime);
        txtCoolDown.Text = Format("{0}{1:00}d:{2:00}h:{3:00}m:{4:00}s", originString, span.Days, span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary><paramref name="originstring"/> then "hh:mm:ss" of <paramref name="time"/> seconds; days are dropped.</summary>
    public static void FormatNumberToMMHHDD(Label txt, long time, string originstring = "")
    {
        if (time < 0)
        {
            txt.Text = originstring + "00:00:00";
            return;
        }
        var span = TimeSpan.FromSeconds(time);
        txt.Text = originstring + Format("{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>
    /// "hh:mm:ss" when there are hours (or <paramref name="showZeroHour"/>), else "mm:ss" when there are minutes (or
    /// <paramref name="showZeroMinus"/>), else "ss"; days are dropped.
    /// </summary>
    public static string ToTimeString(float time, string delimiter = ":", bool showZeroHour = false, bool showZeroMinus = false)
    {
        var span = TimeSpan.FromSeconds(time);
        if (span.Hours > 0 || showZeroHour) return Format("{0:00}{1}{2:00}{3}{4:00}", span.Hours, delimiter, span.Minutes, delimiter, span.Seconds);
        if (span.Minutes > 0 || showZeroMinus) return Format("{0:00}{1}{2:00}", span.Minutes, delimiter, span.Seconds);
        return Format("{0:00}", span.Seconds);
    }

    /// <summary>The float form with both flags off.</summary>
    public static string ToTimeString(long time, string delimiter = ":") => ToTimeString((float)time, delimiter);

    /// <summary>The float form with both flags off.</summary>
    public static string ToTimeString(int time, string delimiter = ":") => ToTimeString((float)time, delimiter);

    /// <summary>
    /// The two largest units as two digits each: "01d02h" from a day up, "02h05m" from an hour up, else "05m09s";
    /// <paramref name="useSemiColon"/> puts ":" between them instead of the unit letters, <paramref name="space"/>
    /// a space after the first.
    /// </summary>
    public static string ToTimeString(TimeSpan timeSpan, bool useSemiColon = false, bool space = false)
    {
        var (first, firstUnit, second, secondUnit) =
            timeSpan.TotalDays >= 1 ? (timeSpan.Days, "d", timeSpan.Hours, "h")
            : timeSpan.TotalHours >= 1 ? (timeSpan.Hours, "h", timeSpan.Minutes, "m")
            : (timeSpan.Minutes, "m", timeSpan.Seconds, "s");
        var separator = (useSemiColon ? ":" : firstUnit) + (space ? " " : "");
        return Format("{0:00}{1}{2:00}{3}", first, separator, second, useSemiColon ? "" : secondUnit);
    }

    /// <summary>The largest non-zero unit among days, hours and minutes, else seconds: "1 day", "2 days", "0 second".</summary>
    public static string ToShortTimeString(TimeSpan timeSpan)
    {
        if (timeSpan.Days != 0) return Count(timeSpan.Days, "day");
        if (timeSpan.Hours != 0) return Count(timeSpan.Hours, "hour");
        if (timeSpan.Minutes != 0) return Count(timeSpan.Minutes, "minute");
        return Count(timeSpan.Seconds, "second");
    }

    private static string Elapsed(int component, double total, string unit) =>
        Format("{0} {1} ago", component, Math.Abs(total - 1) < 1 ? unit : unit + "s");

    private static string Count(int number, string unit) => Format("{0} {1}", number, number < 2 ? unit : unit + "s");

    private static string Format(string format, params object[] args) => string.Format(Invariant, format, args);
}
