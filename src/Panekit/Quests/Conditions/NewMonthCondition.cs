using Panekit.Utils;

namespace Panekit.Quests.Conditions;

/// <summary>Satisfied once the UTC year is greater than the stamped one, or the month number is.</summary>
public sealed class NewMonthCondition : BaseCondition
{
    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : StampedTimeProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler(IUtcClock? clock = null) : PeriodHandler<NewMonthCondition, Progress>(clock)
        {
            protected override bool IsLaterPeriod(DateTime now, DateTime start) => now.Year > start.Year || now.Month > start.Month;
        }
    }
}
