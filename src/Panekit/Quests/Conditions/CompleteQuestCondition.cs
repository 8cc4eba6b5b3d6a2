namespace Panekit.Quests.Conditions;

/// <summary>
/// Satisfied once another quest has the Completed flag. The handler keeps the controller it found, even after that
/// quest is started over.
/// </summary>
public sealed class CompleteQuestCondition : BaseCondition
{
    public string QuestId = string.Empty;

    public override ICondition.IProgress SetupProgress() => new Progress();

    public sealed class Progress : BaseProgress
    {
        public override Type HandlerType => typeof(Handler);

        public sealed class Handler : BaseHandler<CompleteQuestCondition, Progress>
        {
            private readonly PanekitQuestManager _questManager;
            private PanekitQuestController? _quest;

            public Handler(PanekitQuestManager questManager) => _questManager = questManager ?? throw new ArgumentNullException(nameof(questManager));

            // A quest later in the table has no controller yet when this one starts: it is looked up again on each
            // read until it has one, rather than failing the whole quest set.
            public override float CurrentProgress => Quest is { } quest && (quest.Progress.Status & QuestStatus.Completed) != 0 ? 1 : 0;

            public override float MaxProgress => 1;

            public override void Initialize() => _ = Quest;

            private PanekitQuestController? Quest => _quest ??= _questManager.TryGetController(Condition.QuestId);
        }
    }
}
