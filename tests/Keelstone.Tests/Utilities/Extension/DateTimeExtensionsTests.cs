/*
 * Covers timestamps, culture-dependent formatting and week counts, and the clock helpers. Tests
 * that depend on culture set it through CultureScope, which restores the old one when the test
 * ends. The clocks are tested twice: by bracketing real readings between two others, and against
 * an engine whose wall time is set by the test and moved by a tick.
 */
using System.Globalization;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.Utilities.Extension;
using Keelstone.Utilities.Utils;

namespace Keelstone.Tests.Utilities.Extension;

public sealed class DateTimeExtensionsTests
{
    [Fact]
    public void Timestamps_drop_the_fraction_of_a_second_and_convert_back_to_utc()
    {
        // 30.9 seconds after the epoch gives 30, so the fraction is cut off and not rounded.
        var moment = new DateTime(1970, 1, 1, 0, 0, 30, 900, DateTimeKind.Utc);
        Assert.Equal(30, moment.GetTimestampInSecond());

        var back = 1_767_225_600L.ToDateTime();
        Assert.Equal(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), back);
        // Checked separately because DateTime equality compares ticks and ignores the kind.
        Assert.Equal(DateTimeKind.Utc, back.Kind);
        Assert.Throws<ArgumentOutOfRangeException>(() => long.MaxValue.ToDateTime());
    }

    [Fact]
    public void GetTimestamp_keeps_utc_at_offset_zero_and_treats_other_kinds_as_local()
    {
        var utc = new DateTime(2026, 7, 1, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(TimeSpan.Zero, utc.GetTimestamp().Offset);

        var unspecified = new DateTime(2026, 7, 1, 12, 0, 0, DateTimeKind.Unspecified);
        var expectedOffset = TimeZoneInfo.Local.GetUtcOffset(unspecified);
        Assert.Equal(expectedOffset, unspecified.GetTimestamp().Offset);
        Assert.Equal(expectedOffset, DateTime.SpecifyKind(unspecified, DateTimeKind.Local).GetTimestamp().Offset);
        // The same clock reading taken as local time is earlier in UTC by the offset. At two hours
        // ahead, noon local is 10:00 UTC, so the timestamp is 7200 seconds smaller.
        Assert.Equal(utc.GetTimestampInSecond() - (long)expectedOffset.TotalSeconds, unspecified.GetTimestampInSecond());
    }

    [Fact]
    public void Current_clocks_agree_within_the_time_between_the_calls()
    {
        // The order of these readings matters: the first and last bracket the three between them.
        var before = DateTimeExtensions.GetCurrentTimestampInMilliSecond();
        var local = TimeUtils.LocalMilliSeconds;
        var seconds = TimeUtils.LocalSeconds;
        var wholeSeconds = DateTimeExtensions.GetCurrentTimestampInSecond();
        var after = DateTimeExtensions.GetCurrentTimestampInMilliSecond();
        // The upper bound gets one extra millisecond because it is a whole number, while the
        // reading compared with it keeps its fraction. The 0.001 below allows for rounding when
        // seconds are scaled back to milliseconds.
        Assert.InRange(local, before, after + 1);
        Assert.InRange(seconds * 1000, local - 0.001, after + 1);
        Assert.InRange(wholeSeconds, before / 1000, after / 1000);
        Assert.Equal(new DateTime(1970, 1, 1), TimeUtils.EpochTime);
        Assert.Equal(DateTimeKind.Unspecified, TimeUtils.EpochTime.Kind);
    }

    /// <summary>
    /// A slash in a .NET date format stands for the culture's separator, hence the dots for de-DE.
    /// The day-month order is fixed by the format, so en-US also puts the day first.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "26/12/2026")]
    [InlineData("de-DE", "26.12.2026")]
    [InlineData("en-US", "26/12/2026")]
    public void ToFormatDateTime_uses_the_current_cultures_date_separator(string culture, string expected)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(expected, new DateTime(2026, 12, 26, 23, 59, 0).ToFormatDateTime());
    }

    /// <summary>
    /// May 2021 starts on a Saturday. With Sunday weeks its rows are 1, 2-8, 9-15, 16-22, 23-29 and
    /// 30-31, which makes six. February 2015 starts on a Sunday and fills exactly four.
    /// </summary>
    [Theory]
    // en-US: weeks start on Sunday, the first week is the one holding 1 January.
    [InlineData("en-US", 2021, 5, 6)]
    [InlineData("en-US", 2015, 2, 4)]
    // de-DE: weeks start on Monday, the first week has at least four days (May 2021 runs Saturday to Monday).
    [InlineData("de-DE", 2021, 5, 6)]
    [InlineData("de-DE", 2021, 2, 4)]
    public void GetTotalWeeksOfMonth_counts_the_calendar_rows_of_the_month(string culture, int year, int month, int expected)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(expected, DateTimeExtensions.GetTotalWeeksOfMonth(year, month));
    }

    [Fact]
    public void Week_indices_follow_the_culture_and_count_whole_weeks_from_year_one()
    {
        using var _ = new CultureScope("de-DE");
        // 1 January 2021 is a Friday, so its week has only three days in the new year and still
        // counts as week 53 of the old one. Monday the 4th opens week 1.
        Assert.Equal(53, new DateTime(2021, 1, 1).GetWeekIndexOfYear());
        Assert.Equal(1, new DateTime(2021, 1, 4).GetWeekIndexOfYear());

        Assert.Equal(0, DateTime.MinValue.GetWeekIndexFromStart());
        // 6.9 days is still inside the first seven, so the count drops the part week.
        Assert.Equal(0, DateTime.MinValue.AddDays(6.9).GetWeekIndexFromStart());
        Assert.Equal(1, DateTime.MinValue.AddDays(7).GetWeekIndexFromStart());
    }
}

/// <summary>Sets the current thread's culture and UI culture for the duration of a test.</summary>
internal sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Both are captured by the initialisers, before the constructor body replaces the current
    /// cultures.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public CultureScope(string name)
    {
        var culture = name == "" ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(name);
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _uiCulture;
    }
}

/// <summary>
/// Sets the clocks by a running engine, so the expected values are exact. It shares the "Engine"
/// collection, whose tests xUnit does not run in parallel with one another.
/// </summary>
[Collection("Engine")]
public sealed class EngineWallClockTests
{
    [Fact]
    public void Clocks_read_the_running_engines_wall_time_and_only_the_double_keeps_the_fraction()
    {
        var start = new DateTime(2030, 5, 1, 8, 0, 0, DateTimeKind.Utc);
        using var engine = new RunningEngine(start);
        engine.Tick(1.2345);
        // The tick of 1.2345 s leaves half a millisecond over. The double clocks must keep it,
        // while the casts to long below drop it as the whole-number timestamps do.
        var expectedMs = (start - DateTime.UnixEpoch).TotalMilliseconds + 1234.5;
        Assert.Equal(expectedMs, TimeUtils.LocalMilliSeconds, 3);
        Assert.Equal(expectedMs / 1000, TimeUtils.LocalSeconds, 6);
        Assert.Equal((long)expectedMs, DateTimeExtensions.GetCurrentTimestampInMilliSecond());
        Assert.Equal((long)(expectedMs / 1000), DateTimeExtensions.GetCurrentTimestampInSecond());
    }
}
