using Panekit.HighScore;
using Panekit.Utils;

namespace Panekit.Quests.Conditions;

/// <summary>Satisfied once the current week (from Sunday, UTC) is later than the week the entry was stamped.</summary>
public sealed class NewWeekCondition : BaseCondition
{
    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : StampedTimeProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler(IUtcClock? clock = null) : PeriodHandler<NewWeekCondition, Progress>(clock)
        {
            protected override bool IsLaterPeriod(DateTime now, DateTime start) => now.GetFirstDayOfWeek(DayOfWeek.Sunday) > start.GetFirstDayOfWeek(DayOfWeek.Sunday);
        }
    }
}
