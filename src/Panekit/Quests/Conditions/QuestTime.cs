using Panekit.Utils;

namespace Panekit.Quests.Conditions;

/// <summary>The time rules the time kinds share: the device clock in UTC, and table times counted as UTC.</summary>
public static class QuestTime
{
    /// <summary>The device clock's current time in UTC.</summary>
    public static DateTime UtcNow(IDeviceClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return clock.Now.ToUniversalTime();
    }

    /// <summary>
    /// A table or stored time as UTC. Times without a zone mark, or marked UTC, are taken as written; the JSON reader
    /// turns a time written with an offset into local time, which is brought back to the instant it names.
    /// </summary>
    public static DateTime AsUtc(DateTime time) => time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;

    /// <summary>The Sunday on or before the date, at midnight.</summary>
    public static DateTime WeekStart(DateTime time) => time.Date.AddDays(-(int)time.DayOfWeek);
}

/// <summary>A handler that reads the device clock.</summary>
public abstract class ClockHandler<TCondition, TProgress> : BaseCondition.BaseProgress.BaseHandler<TCondition, TProgress>
    where TCondition : class, ICondition
    where TProgress : class, ICondition.IProgress
{
    private readonly IDeviceClock _clock;

    protected ClockHandler(IDeviceClock clock) => _clock = clock ?? throw new ArgumentNullException(nameof(clock));

    protected DateTime UtcNow => QuestTime.UtcNow(_clock);
}
