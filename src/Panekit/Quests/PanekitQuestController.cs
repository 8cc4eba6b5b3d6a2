using Engine.Injection;
using Engine.Signals;
using Engine.UI;
using Keelstone.Utilities.Extension;
using Panekit.Blueprints;
using Panekit.Services;

namespace Panekit.Quests;

/// <summary>
/// One quest: watches the conditions of its lists through live handlers, adds status flags as the lists become
/// satisfied (announcing each on <see cref="QuestStatusChangedSignal"/>) and grants the rewards on collection.
/// Flags are only ever added; starting over is the manager's work.
/// </summary>
public sealed class PanekitQuestController : IDisposable
{
    private readonly DiContainer _container;
    private readonly SignalBus _signalBus;
    private readonly PanekitInventoryDataController _inventory;
    private readonly Dictionary<ICondition.IProgress, ICondition.IProgress.IHandler> _progressToHandler = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<int> _grantedRewards = new();
    private QuestStatusChangedSignal? _statusSignal;
    private bool _collecting;

    public PanekitQuestController(DiContainer container, SignalBus signalBus, PanekitInventoryDataController inventory)
    {
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
    }

    public QuestRecord Record { get; set; } = null!;

    public PanekitQuestProgress.Quest Progress { get; set; } = null!;

    private QuestStatus Status
    {
        get => Progress.Status;
        set => Progress.Status = value;
    }

    private QuestStatusChangedSignal StatusSignal => _statusSignal ??= new QuestStatusChangedSignal(this);

    public void Initialize()
    {
        AddProgressHandlers(Record.ResetConditions, Progress.ResetProgress);
        if (!Has(QuestStatus.Started)) AddProgressHandlers(Record.StartConditions, Progress.StartProgress);
        if (!Has(QuestStatus.Shown)) AddProgressHandlers(Record.ShowConditions, Progress.ShowProgress);
        if (Has(QuestStatus.Started) && !Has(QuestStatus.Collected)) AddProgressHandlers(Record.CompleteConditions, Progress.CompleteProgress);
    }

    /// <summary>Adds Started, then Shown, then Completed, each when its list is satisfied; one signal per flag gained.</summary>
    public void UpdateStatus()
    {
        if (!Has(QuestStatus.Started) && AllSatisfied(Progress.StartProgress))
        {
            Status |= QuestStatus.Started;
            RemoveProgressHandlers(Progress.StartProgress);
            AddProgressHandlers(Record.CompleteConditions, Progress.CompleteProgress);
            _signalBus.Fire(StatusSignal);
        }
        if (!Has(QuestStatus.Shown) && AllSatisfied(Progress.ShowProgress))
        {
            Status |= QuestStatus.Shown;
            RemoveProgressHandlers(Progress.ShowProgress);
            _signalBus.Fire(StatusSignal);
        }
        if (Has(QuestStatus.Started) && !Has(QuestStatus.Completed) && AllSatisfied(Progress.CompleteProgress))
        {
            Status |= QuestStatus.Completed;
            _signalBus.Fire(StatusSignal);
        }
    }

    /// <summary>Whether the reset list is non-empty and satisfied; a quest completed but not collected is never reset.</summary>
    public bool CanBeReset() =>
        Record.ResetConditions.Count > 0 && Status != QuestStatus.NotCollected && AllSatisfied(Progress.ResetProgress);

    /// <summary>
    /// From exactly started, shown and completed: grants every reward at once (currency flying from
    /// <paramref name="startRect"/>), then marks the quest Collected. Anything else, or a collection already under way,
    /// is ignored. A grant that fails leaves the quest uncollected, so it can be claimed again; rewards already granted
    /// are not granted twice.
    /// </summary>
    public async Task CollectReward(RectTransform? startRect)
    {
        if (Status != QuestStatus.NotCollected || _collecting) return;
        _collecting = true;
        try
        {
            RemoveProgressHandlers(Progress.CompleteProgress);
            var grants = new List<Task>();
            for (var i = 0; i < Record.Rewards.Count; i++)
            {
                if (!_grantedRewards.Contains(i)) grants.Add(Grant(i, startRect));
            }
            await Task.WhenAll(grants);
            Status |= QuestStatus.Collected;
        }
        finally
        {
            _collecting = false;
        }
    }

    /// <summary>The live handlers of the complete list, in list order.</summary>
    public List<ICondition.IProgress.IHandler> GetCompleteProgressHandlers() =>
        Progress.CompleteProgress.Where(_progressToHandler.ContainsKey).Select(p => _progressToHandler[p]).ToList();

    public List<ICondition.IProgress.IHandler> GetAllProgressHandlers() => _progressToHandler.Values.ToList();

    public void Dispose()
    {
        foreach (var handler in _progressToHandler.Values) handler.Dispose();
        _progressToHandler.Clear();
    }

    private async Task Grant(int index, RectTransform? startRect)
    {
        var reward = Record.Rewards[index];
        await _inventory.AddGenericReward(reward.Id, reward.Value, startRect);
        _grantedRewards.Add(index);
    }

    private bool Has(QuestStatus flag) => (Status & flag) != 0;

    private bool AllSatisfied(List<ICondition.IProgress> progress)
    {
        foreach (var entry in progress)
        {
            if (!_progressToHandler.TryGetValue(entry, out var handler) || !handler.IsSatisfied()) return false;
        }
        return true;
    }

    private void AddProgressHandlers(List<ICondition> conditions, List<ICondition.IProgress> progress)
    {
        foreach (var (condition, entry) in IterTools.StrictZip(conditions, progress))
        {
            if (_progressToHandler.ContainsKey(entry)) continue;
            var handler = (ICondition.IProgress.IHandler)_container.Instantiate(entry.HandlerType);
            handler.Condition = condition;
            handler.Progress = entry;
            handler.Initialize();
            _progressToHandler[entry] = handler;
        }
    }

    private void RemoveProgressHandlers(List<ICondition.IProgress> progress)
    {
        foreach (var entry in progress)
        {
            if (!_progressToHandler.Remove(entry, out var handler)) continue;
            handler.Dispose();
        }
    }
}
