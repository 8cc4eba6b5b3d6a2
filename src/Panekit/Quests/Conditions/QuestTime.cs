using Panekit.Utils;

namespace Panekit.Quests.Conditions;

/// <summary>The time rules the time kinds share: the current UTC time, and table times counted as UTC.</summary>
public static class QuestTime
{
    /// <summary>
    /// A table or stored time as UTC. Times without a zone mark, or marked UTC, are taken as written; the JSON reader
    /// turns a time written with an offset into local time, which is brought back to the instant it names.
    /// </summary>
    public static DateTime AsUtc(DateTime time) => time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;
}

/// <summary>A handler that reads the UTC clock (the engine's when none is given).</summary>
public abstract class ClockHandler<TCondition, TProgress> : BaseCondition.BaseProgress.BaseHandler<TCondition, TProgress>
    where TCondition : class, ICondition
    where TProgress : class, ICondition.IProgress
{
    private readonly IUtcClock _clock;

    protected ClockHandler(IUtcClock? clock) => _clock = clock ?? UtcClock.Instance;

    protected DateTime UtcNow => _clock.UtcNow;
}
