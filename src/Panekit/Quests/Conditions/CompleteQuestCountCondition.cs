using Engine.Signals;

namespace Panekit.Quests.Conditions;

/// <summary>
/// Counts the quests that reach exactly started, shown and completed while it is watched, each when its last missing
/// flag arrives; with <see cref="Tag"/> only quests whose row has that tag (the empty tag included).
/// </summary>
public sealed class CompleteQuestCountCondition : BaseCondition
{
    public string? Tag;

    public int Count;

    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : BaseProgress
    {
        public int Count;

        public override Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<CompleteQuestCountCondition, Progress>
        {
            private readonly SignalBus _signalBus;

            public Handler(SignalBus signalBus) => _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));

            public override float CurrentProgress => Progress.Count;

            public override float MaxProgress => Condition.Count;

            public override void Initialize() => _signalBus.Subscribe<QuestStatusChangedSignal>(OnQuestStatusChanged);

            public override void Dispose() => _signalBus.TryUnsubscribe<QuestStatusChangedSignal>(OnQuestStatusChanged);

            private void OnQuestStatusChanged(QuestStatusChangedSignal signal)
            {
                var quest = signal.QuestController;
                if (quest.Progress.Status != QuestStatus.NotCollected) return;
                if (Condition.Tag is { } tag && !quest.Record.HasTag(tag)) return;
                Progress.Count++;
            }
        }
    }
}
