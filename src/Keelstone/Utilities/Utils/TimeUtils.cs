namespace Keelstone.Utilities.Utils;

/// <summary>Unix-epoch clocks. Both read the UTC clock, so they are Unix time despite their names.</summary>
public static class TimeUtils
{
    /// <summary>1970-01-01 00:00:00 with no time zone attached.</summary>
    public static readonly DateTime EpochTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Milliseconds from <see cref="EpochTime"/> to the current UTC time, with the fraction.</summary>
    public static double LocalMilliSeconds => (WallClock.UtcNow - EpochTime).TotalMilliseconds;

    /// <summary>Seconds from <see cref="EpochTime"/> to the current UTC time, with the fraction.</summary>
    public static double LocalSeconds => (WallClock.UtcNow - EpochTime).TotalSeconds;
}
