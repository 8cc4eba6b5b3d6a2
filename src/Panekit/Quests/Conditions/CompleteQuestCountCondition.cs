using Engine.Signals;

namespace Panekit.Quests.Conditions;

/// <summary>
/// Counts the quests that reach exactly started, shown and completed while it is watched, each when its last missing
/// flag arrives; with <see cref="Tag"/> only quests whose row has that tag (the empty tag included).
/// </summary>
public sealed class CompleteQuestCountCondition : BaseCountCondition
{
    public string? Tag;

    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : CountProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler(SignalBus signalBus) : SignalCountHandler<CompleteQuestCountCondition, Progress, QuestStatusChangedSignal>(signalBus)
        {
            protected override int CountOf(QuestStatusChangedSignal signal)
            {
                var quest = signal.QuestController;
                if (quest.Progress.Status != QuestStatus.NotCollected) return 0;
                return Condition.Tag is { } tag && !quest.Record.HasTag(tag) ? 0 : 1;
            }
        }
    }
}
