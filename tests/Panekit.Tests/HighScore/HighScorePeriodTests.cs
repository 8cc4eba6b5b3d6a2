using System.Globalization;
using Panekit.HighScore;

namespace Panekit.Tests.HighScore;

public sealed class HighScorePeriodTests
{
    [Theory]
    // Wednesday: the week began the Sunday before.
    [InlineData("2025-03-12T10:00:00Z", "2025-03-12", "2025-03-09", "2025-03-01", "2025-01-01")]
    // Sunday starts its own week, from its first second to its last.
    [InlineData("2025-03-09T00:00:00Z", "2025-03-09", "2025-03-09", "2025-03-01", "2025-01-01")]
    [InlineData("2025-03-15T23:59:59Z", "2025-03-15", "2025-03-09", "2025-03-01", "2025-01-01")]
    // New Year's Day on a Thursday: the week began in the old year, month and year in the new one.
    [InlineData("2026-01-01T05:00:00Z", "2026-01-01", "2025-12-28", "2026-01-01", "2026-01-01")]
    [InlineData("2024-12-31T23:59:59Z", "2024-12-31", "2024-12-29", "2024-12-01", "2024-01-01")]
    // A leap day.
    [InlineData("2024-02-29T12:00:00Z", "2024-02-29", "2024-02-25", "2024-02-01", "2024-01-01")]
    public void Each_period_starts_at_a_utc_midnight_with_weeks_from_sunday(string now, string day, string week, string month, string year)
    {
        var utcNow = DateTime.Parse(now, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);

        var starts = Enum.GetValues<HighScoreType>().Select(t => PanekitHighScoreDataController.GetCurrentTime(t, utcNow)).ToArray();

        Assert.Equal([Utc(day), Utc(week), Utc(month), Utc(year), DateTime.MinValue], starts);
        Assert.All(starts[..4], s => Assert.Equal(DateTimeKind.Utc, s.Kind));
    }

    [Fact]
    public void A_value_outside_the_periods_is_refused_by_name()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => PanekitHighScoreDataController.GetCurrentTime((HighScoreType)5, DateTime.UtcNow));
        Assert.Equal("type", error.ParamName);
    }

    [Theory]
    [InlineData("2025-03-12", DayOfWeek.Monday, "2025-03-10")]
    [InlineData("2025-03-10", DayOfWeek.Monday, "2025-03-10")]
    // Before the first day in the week's numbering: back into the previous week.
    [InlineData("2025-03-09", DayOfWeek.Monday, "2025-03-03")]
    [InlineData("2025-03-14", DayOfWeek.Saturday, "2025-03-08")]
    public void The_week_start_is_the_latest_chosen_weekday_on_or_before_the_date(string date, DayOfWeek first, string expected)
    {
        var at = DateTime.Parse(date, CultureInfo.InvariantCulture).AddHours(15);

        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), at.GetFirstDayOfWeek(first));
    }

    private static DateTime Utc(string date) => DateTime.SpecifyKind(DateTime.Parse(date, CultureInfo.InvariantCulture), DateTimeKind.Utc);
}
