using Engine.Injection;
using Panekit.Blueprints;

namespace Panekit.Quests;

/// <summary>
/// Creates one controller per row of the quest table, in table order, over the stored progress; every frame starts
/// over the quests whose reset conditions are met, then updates every quest. Needs the table and the user data loaded.
/// </summary>
public sealed class PanekitQuestManager : IInitializable, ITickable
{
    private readonly DiContainer _container;
    private readonly PanekitQuestBlueprint _questBlueprint;
    private readonly PanekitQuestProgress _questProgress;
    // Ordered, and a quest started over keeps its place: updates run in table order.
    private readonly OrderedDictionary<string, PanekitQuestController> _idToController = new(StringComparer.Ordinal);

    public PanekitQuestManager(DiContainer container, PanekitQuestBlueprint questBlueprint, PanekitQuestProgress questProgress)
    {
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _questBlueprint = questBlueprint ?? throw new ArgumentNullException(nameof(questBlueprint));
        _questProgress = questProgress ?? throw new ArgumentNullException(nameof(questProgress));
    }

    public void Initialize()
    {
        foreach (var id in _questBlueprint.Keys) InstantiateHandler(id);
    }

    public void Tick()
    {
        // By index rather than over a copy: starting a quest over replaces its entry in place, so nothing moves.
        for (var i = 0; i < _idToController.Count; i++)
        {
            var (id, controller) = _idToController.GetAt(i);
            if (!controller.CanBeReset()) continue;
            controller.Dispose();
            _questProgress.Storage.Remove(id);
            InstantiateHandler(id);
        }
        foreach (var controller in _idToController.Values) controller.UpdateStatus();
    }

    /// <exception cref="KeyNotFoundException">The quest has no controller.</exception>
    public PanekitQuestController GetController(string questId) =>
        _idToController.TryGetValue(questId, out var controller)
            ? controller
            : throw new KeyNotFoundException($"The quest {questId} has no controller.");

    /// <summary>The controller of the quest, or none while it has none.</summary>
    public PanekitQuestController? TryGetController(string questId) => _idToController.GetValueOrDefault(questId);

    public List<PanekitQuestController> GetAllControllers() => _idToController.Values.ToList();

    private void InstantiateHandler(string questId)
    {
        var record = _questBlueprint.GetDataById(questId);
        // Progress stored for an older version of the row (conditions added, removed or changed) starts over, rather
        // than failing every quest after it.
        if (!_questProgress.Storage.TryGetValue(record.Id, out var quest) || !quest.Fits(record))
        {
            quest = new PanekitQuestProgress.Quest(record);
            _questProgress.Storage[record.Id] = quest;
        }
        var controller = _container.Instantiate<PanekitQuestController>();
        controller.Record = record;
        controller.Progress = quest;
        controller.Initialize();
        _idToController[questId] = controller;
    }
}
