using Keelstone.Utilities.Utils;

namespace Keelstone.UIModule.Utilities.Countdown;

/// <summary>One process-wide countdown on the UTC clock, and Unix-epoch clocks.</summary>
public static class GlobalCountDown
{
    /// <summary>1 January 1970, 00:00:00 UTC.</summary>
    public static readonly DateTime Jan1St1970 = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static DateTime _timeStarted;
    private static TimeSpan _totalTime;

    /// <summary>The time left of the countdown: its span minus the UTC time since it started, never below zero.</summary>
    public static TimeSpan TimeLeft
    {
        get
        {
            var left = _totalTime - (WallClock.UtcNow - _timeStarted);
            return left <= TimeSpan.Zero ? TimeSpan.Zero : left;
        }
    }

    /// <summary>Starts (or restarts) the countdown now for <paramref name="totalTime"/>.</summary>
    public static void StartCountDown(TimeSpan totalTime)
    {
        _timeStarted = WallClock.UtcNow;
        _totalTime = totalTime;
    }

    /// <summary>Whole milliseconds from <see cref="Jan1St1970"/> to the current UTC time.</summary>
    public static long CurrentTimeMillis() => (long)(WallClock.UtcNow - Jan1St1970).TotalMilliseconds;

    /// <summary>Whole seconds from <see cref="Jan1St1970"/> to the current UTC time.</summary>
    public static long CurrentTimeSecond() => (long)(WallClock.UtcNow - Jan1St1970).TotalSeconds;
}
