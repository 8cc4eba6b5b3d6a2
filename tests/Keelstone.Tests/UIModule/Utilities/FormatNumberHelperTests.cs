/*
 * Checks the texts made from durations and remaining times, and the clocks behind the global
 * countdown. The first class compares return values from tables and needs no engine. The second
 * writes to a Label, so it starts an engine at a fixed UTC time, builds the label on a scene
 * object and reads back its text.
 */
using Engine.Scene;
using Engine.UI;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.UIModule.Utilities.Countdown;

namespace Keelstone.Tests.UIModule.Utilities;

public sealed class FormatNumberHelperTests
{
    private static TimeSpan Span(int days, int hours, int minutes, int seconds) => new(days, hours, minutes, seconds);

    /// <summary>
    /// Smaller units are cut off, not rounded: 1 h 59 min is still "1 hour". The plural starts at
    /// two, so zero reads "0 second".
    /// </summary>
    public static TheoryData<TimeSpan, string> ShortTimes => new()
    {
        { Span(1, 5, 0, 0), "1 day" },
        { Span(2, 0, 0, 0), "2 days" },
        { Span(0, 1, 59, 0), "1 hour" },
        { Span(0, 3, 0, 7), "3 hours" },
        { Span(0, 0, 1, 30), "1 minute" },
        { Span(0, 0, 0, 59), "59 seconds" },
        { Span(0, 0, 0, 1), "1 second" },
        { TimeSpan.Zero, "0 second" },
    };

    [Theory]
    [MemberData(nameof(ShortTimes))]
    public void The_short_form_names_the_largest_unit_singular_below_two(TimeSpan span, string expected) =>
        Assert.Equal(expected, FormatNumberHelper.ToShortTimeString(span));

    /// <summary>
    /// Units below the second largest are dropped, so 1 d 2 h 3 min 4 s shows only days and hours.
    /// Both are padded to two digits.
    /// </summary>
    public static TheoryData<TimeSpan, bool, bool, string> TwoUnitTimes => new()
    {
        { Span(1, 2, 3, 4), false, false, "01d02h" },
        { Span(1, 2, 3, 4), false, true, "01d 02h" },
        { Span(1, 2, 3, 4), true, false, "01:02" },
        { Span(1, 2, 3, 4), true, true, "01: 02" },
        { Span(0, 2, 5, 9), false, false, "02h05m" },
        { Span(0, 2, 5, 9), false, true, "02h 05m" },
        { Span(0, 2, 5, 9), true, false, "02:05" },
        { Span(0, 2, 5, 9), true, true, "02: 05" },
        { Span(0, 0, 5, 9), false, false, "05m09s" },
        { Span(0, 0, 5, 9), false, true, "05m 09s" },
        { Span(0, 0, 5, 9), true, false, "05:09" },
        { Span(0, 0, 5, 9), true, true, "05: 09" },
    };

    /// <summary>
    /// Setting useSemiColon replaces the unit letters with a colon; space then puts a blank after
    /// the first letter or after the colon.
    /// </summary>
    [Theory]
    [MemberData(nameof(TwoUnitTimes))]
    public void A_span_shows_its_two_largest_units(TimeSpan span, bool useSemiColon, bool space, string expected) =>
        Assert.Equal(expected, FormatNumberHelper.ToTimeString(span, useSemiColon, space));

    /// <summary>
    /// 3725 s is 1 × 3600 + 2 × 60 + 5, hence 01:02:05. Fractions are cut off, so 5.9 shows 05.
    /// Asking for the zero hour brings the minutes along, and 90000 s, which is 25 hours, shows 01
    /// because whole days are dropped.
    /// </summary>
    [Theory]
    [InlineData(3725f, ":", false, false, "01:02:05")]
    [InlineData(125f, ":", false, false, "02:05")]
    [InlineData(5f, ":", false, false, "05")]
    [InlineData(5.9f, ":", false, false, "05")]
    [InlineData(5f, ":", true, false, "00:00:05")]
    [InlineData(5f, ":", false, true, "00:05")]
    [InlineData(90000f, "-", false, false, "01-00-00")]
    public void Seconds_show_hours_and_minutes_only_when_present_or_asked_for(float time, string delimiter, bool zeroHour, bool zeroMinute, string expected) =>
        Assert.Equal(expected, FormatNumberHelper.ToTimeString(time, delimiter, zeroHour, zeroMinute));

    [Fact]
    public void Whole_seconds_use_the_float_form_without_flags()
    {
        Assert.Equal("01:02:05", FormatNumberHelper.ToTimeString(3725L));
        // 125 s is two minutes and five seconds; the hour is left out because it is zero and no
        // flag asks for it.
        Assert.Equal("02.05", FormatNumberHelper.ToTimeString(125, "."));
    }

    /// <summary>
    /// Exactly 0 takes the plural, while 30 s is cut down to a singular "0 minute". Elsewhere the
    /// plural starts at two full units: 119 s is one minute, 120 s is two.
    /// </summary>
    [Theory]
    [InlineData(0L, "0 minutes ago")]
    [InlineData(30L, "0 minute ago")]
    [InlineData(60L, "1 minute ago")]
    [InlineData(119L, "1 minute ago")]
    [InlineData(120L, "2 minutes ago")]
    [InlineData(3600L, "1 hour ago")]
    [InlineData(7199L, "1 hour ago")]
    [InlineData(7200L, "2 hours ago")]
    [InlineData(90000L, "1 day ago")]
    [InlineData(172800L, "2 days ago")]
    public void Elapsed_time_picks_its_unit_by_the_span(long seconds, string expected) =>
        Assert.Equal(expected, FormatNumberHelper.ConvertToTimeElapsed(seconds));
}

[Collection("Engine")]
public sealed class FormatNumberHelperLabelTests : IDisposable
{
    /// <summary>
    /// Marked as UTC so that the epoch values expected below do not depend on the machine's time
    /// zone.
    /// </summary>
    private static readonly DateTime Start = new(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly RunningEngine _engine = new(Start);
    private readonly Label _label;

    /// <summary>
    /// Field initialisers run before this body, so the engine is already running when the label is
    /// created.
    /// </summary>
    public FormatNumberHelperLabelTests() => _label = new SceneObject("Label").AddComponent<Label>();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Milliseconds, the unit of the start and end times passed to the SetTimeRemain methods.
    /// </summary>
    private const long Hour = 3_600_000;

    [Fact]
    public void Remaining_time_drops_days_in_the_short_form_and_counts_them_into_hours_in_the_long_one()
    {
        // 25 hours remain; the short form drops the full day and leaves 01:00:00.
        FormatNumberHelper.SetTimeRemain(_label, 1000, 1000 + 25 * Hour);
        Assert.Equal("01:00:00", _label.Text);
        // The extra 61,000 ms are one minute and one second; here the day stays inside the hours
        // as 25h.
        FormatNumberHelper.SetTimeRemainWithHHMMSS(_label, 1000, 1000 + 25 * Hour + 61_000);
        Assert.Equal("25h:01m:01s", _label.Text);
        FormatNumberHelper.SetTimeRemainWithDDHHMMSS(_label, 0, 25 * Hour + 5_000, "Ends in ");
        Assert.Equal("Ends in 01d:01h:00m:05s", _label.Text);
        // This method takes seconds: 90061 is 86400 + 3600 + 60 + 1, and the day is dropped again.
        FormatNumberHelper.FormatNumberToMMHHDD(_label, 90061, "T ");
        Assert.Equal("T 01:01:01", _label.Text);
    }

    [Fact]
    public void A_past_end_shows_zeros()
    {
        FormatNumberHelper.SetTimeRemain(_label, 10, 9);
        Assert.Equal("00:00:00", _label.Text);
        FormatNumberHelper.SetTimeRemainWithHHMMSS(_label, 10, 9);
        Assert.Equal("00h:00m:00s", _label.Text);
        // With the end already past, this method leaves out its prefix, whereas
        // FormatNumberToMMHHDD keeps "T " in front of the zeros.
        FormatNumberHelper.SetTimeRemainWithDDHHMMSS(_label, 10, 9, "Ends in ");
        Assert.Equal("00d:00h:00m:00s", _label.Text);
        FormatNumberHelper.FormatNumberToMMHHDD(_label, -1, "T ");
        Assert.Equal("T 00:00:00", _label.Text);
    }

    [Fact]
    public void The_global_countdown_and_epoch_clocks_read_the_engine_clock()
    {
        // Read before any tick, while the engine clock still stands at Start; the second value is
        // the same instant in milliseconds.
        Assert.Equal(1709294400L, GlobalCountDown.CurrentTimeSecond());
        Assert.Equal(1709294400000L, GlobalCountDown.CurrentTimeMillis());
        Assert.Equal("1 hour ago", FormatNumberHelper.ConvertToTimeElapsed(Start.AddHours(1.5)));

        GlobalCountDown.StartCountDown(TimeSpan.FromSeconds(2));
        // Six frames of 0.1 s take 0.6 s off the two seconds. The twenty after them run past the
        // end, where the time left stays at zero instead of going negative.
        for (var i = 0; i < 6; i++) _engine.Tick(0.1);
        Assert.Equal(1.4, GlobalCountDown.TimeLeft.TotalSeconds, 3);
        for (var i = 0; i < 20; i++) _engine.Tick(0.1);
        Assert.Equal(TimeSpan.Zero, GlobalCountDown.TimeLeft);
    }
}
