using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Keelstone.Utilities.ObjectPool;

namespace Panekit.Quests.Screens;

/// <summary>The strip of milestone quests with one claimable item each and a bar towards the last one.</summary>
public class PanekitQuestChestView : Component
{
    [Inject] private ObjectPoolManager _objectPoolManager = null!;

    // The pool builds items from their template without injection.
    [Inject] private DiContainer _container = null!;

    public Transform itemViewContainer { get; set; } = null!;

    public ObjectTemplate itemViewPrefab { get; set; } = null!;

    public Slider sld { get; set; } = null!;

    public PanekitQuestChestModel Model { get; set; } = new([]);

    public void BindData()
    {
        if (Model.Quests.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        foreach (var quest in Model.Quests)
        {
            var item = _objectPoolManager.Spawn<PanekitQuestChestItemView>(itemViewPrefab, itemViewContainer)
                ?? throw new InvalidOperationException($"The chest item template {itemViewPrefab.Key} has no chest item view.");
            _container.Inject(item);
            item.Model = new PanekitQuestChestItemModel(quest);
            item.BindData();
        }
        if (Model.Quests.All(q => (q.Progress.Status & QuestStatus.Completed) != 0))
        {
            sld.NormalizedValue = 1;
            return;
        }
        // The last milestone's own live handlers; none yet (not started) shows an empty bar.
        var last = Model.Quests[^1].GetCompleteProgressHandlers().LastOrDefault();
        sld.NormalizedValue = last is null ? 0 : QuestStatusDisplay.Ratio(last.CurrentProgress, last.MaxProgress);
    }

    public void Dispose()
    {
        if (itemViewPrefab is not null && _objectPoolManager is not null) _objectPoolManager.RecycleAll(itemViewPrefab);
    }
}

public sealed record PanekitQuestChestModel(IReadOnlyList<PanekitQuestController> Quests);
