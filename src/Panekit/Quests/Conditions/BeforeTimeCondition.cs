/*
 * Reads the clock afresh for each progress value, so a satisfied condition stops being satisfied
 * once End arrives.
 */
using Panekit.Utils;

namespace Panekit.Quests.Conditions;

/// <summary>Satisfied while the current UTC time is earlier than <see cref="End"/>.</summary>
public sealed class BeforeTimeCondition : BaseCondition
{
    public DateTime End;

    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : BaseProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler(IUtcClock? clock = null) : ClockHandler<BeforeTimeCondition, Progress>(clock)
        {
            /// <summary>
            /// End itself is excluded: with End at 10:00:00 UTC, 09:59:59 gives 1 and 10:00:00
            /// gives 0.
            /// </summary>
            public override float CurrentProgress => UtcNow < QuestTime.AsUtc(Condition.End) ? 1 : 0;

            public override float MaxProgress => 1;
        }
    }
}
