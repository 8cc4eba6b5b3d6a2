using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;

namespace Panekit.Quests.Screens;

/// <summary>The scrolling list of the popup's quests that are shown: completed first, then in progress, then the rest.</summary>
public class PanekitQuestListView : Component
{
    // The list's cells are made in it.
    [Inject] private DiContainer _container = null!;

    public PanekitQuestListItemAdapter listItemAdapter { get; set; } = null!;

    public PanekitQuestPopupPresenter Parent { get; set; } = null!;

    public PanekitQuestListModel Model { get; set; } = new([]);

    public void BindData()
    {
        // Stable: each group keeps table order.
        var quests = Model.Quests
            .Where(q => (q.Progress.Status & QuestStatus.Shown) != 0)
            .OrderBy(q => q.Progress.Status switch { QuestStatus.NotCollected => 0, QuestStatus.NotCompleted => 1, _ => 2 })
            .Select(q => new PanekitQuestListItemModel(Parent, q));
        listItemAdapter.InitItemAdapter(quests, _container).Forget();
    }
}

public sealed record PanekitQuestListModel(IReadOnlyList<PanekitQuestController> Quests);
