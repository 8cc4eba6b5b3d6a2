/*
 * Tests the clock against two table times on each read, storing nothing, so the condition becomes
 * satisfied and later unsatisfied without any signal.
 */
using Panekit.Utils;

namespace Panekit.Quests.Conditions;

/// <summary>Satisfied while the current UTC time lies strictly between <see cref="Begin"/> and <see cref="End"/>.</summary>
public sealed class InTimeRangeCondition : BaseCondition
{
    public DateTime Begin;

    public DateTime End;

    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : BaseProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler(IUtcClock? clock = null) : ClockHandler<InTimeRangeCondition, Progress>(clock)
        {
            public override float CurrentProgress
            {
                get
                {
                    // One reading serves both comparisons, so the two bounds are tested against
                    // the same instant.
                    var now = UtcNow;
                    // If Begin is not earlier than End, no time passes both tests.
                    return now > QuestTime.AsUtc(Condition.Begin) && now < QuestTime.AsUtc(Condition.End) ? 1 : 0;
                }
            }

            public override float MaxProgress => 1;
        }
    }
}
