namespace Panekit.Quests;

/// <summary>A quest gained Started, Shown or Completed. Each controller fires one object of its own every time.</summary>
public sealed class QuestStatusChangedSignal
{
    public QuestStatusChangedSignal(PanekitQuestController questController) =>
        QuestController = questController ?? throw new ArgumentNullException(nameof(questController));

    public PanekitQuestController QuestController { get; }
}
