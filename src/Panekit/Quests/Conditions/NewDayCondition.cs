using Panekit.Utils;

namespace Panekit.Quests.Conditions;

/// <summary>Satisfied once the UTC date is later than the date the entry was stamped.</summary>
public sealed class NewDayCondition : BaseCondition
{
    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : StampedTimeProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler(IUtcClock? clock = null) : PeriodHandler<NewDayCondition, Progress>(clock)
        {
            protected override bool IsLaterPeriod(DateTime now, DateTime start) => now.Date > start.Date;
        }
    }
}
