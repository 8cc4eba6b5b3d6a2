using Panekit.Utils;

namespace Panekit.Quests.Conditions;

/// <summary>A progress entry stamped with the UTC time its handler first watched it.</summary>
public abstract class StampedTimeProgress : BaseCondition.BaseProgress
{
    /// <summary>Stamped once, when a handler is first initialised for the entry.</summary>
    public DateTime? StartTime;

    /// <summary>Satisfied once the period of the current time is later than the period of <see cref="StartTime"/>.</summary>
    public abstract class PeriodHandler<TCondition, TProgress>(IUtcClock? clock = null) : ClockHandler<TCondition, TProgress>(clock)
        where TCondition : class, ICondition
        where TProgress : StampedTimeProgress
    {
        public override float CurrentProgress => IsLaterPeriod(UtcNow, QuestTime.AsUtc(Progress.StartTime ?? UtcNow)) ? 1 : 0;

        public override float MaxProgress => 1;

        public override void Initialize() => Progress.StartTime ??= UtcNow;

        protected abstract bool IsLaterPeriod(DateTime now, DateTime start);
    }
}
