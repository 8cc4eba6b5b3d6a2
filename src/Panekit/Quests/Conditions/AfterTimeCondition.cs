/*
 * Compares the clock with a table time on each read of the progress, so the progress entry stores
 * nothing of its own.
 */
using Panekit.Utils;

namespace Panekit.Quests.Conditions;

/// <summary>Satisfied once the current UTC time is later than <see cref="Begin"/>.</summary>
public sealed class AfterTimeCondition : BaseCondition
{
    public DateTime Begin;

    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : BaseProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler(IUtcClock? clock = null) : ClockHandler<AfterTimeCondition, Progress>(clock)
        {
            /// <summary>
            /// Begin itself is excluded: with Begin at 10:00:00 UTC, 10:00:00 still gives 0.
            /// </summary>
            public override float CurrentProgress => UtcNow > QuestTime.AsUtc(Condition.Begin) ? 1 : 0;

            public override float MaxProgress => 1;
        }
    }
}
