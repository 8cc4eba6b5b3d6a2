using Engine.Signals;
using Engine.Tasks;
using Keelstone.Utilities.UserData;
using Panekit.Blueprints;
using Panekit.Models;
using Panekit.Signals;

namespace Panekit.Services;

/// <summary>
/// The only class that changes the level record: the current level, the per-level entries, the unlocked features
/// and the level rewards. Unlike the other controllers it saves all records after each level change.
/// </summary>
public sealed class PanekitLevelDataController : IPanekitControllerData
{
    private readonly PanekitUserLevelData _panekitUserLevelData;
    private readonly PanekitLevelBlueprint _panekitLevelBlueprint;
    private readonly PanekitInventoryDataController _panekitInventoryDataController;
    private readonly SignalBus _signalBus;
    private readonly IHandleUserDataServices _handleUserDataServices;

    public PanekitLevelDataController(PanekitLevelBlueprint panekitLevelBlueprint, PanekitUserLevelData panekitUserLevelData,
        PanekitInventoryDataController panekitInventoryDataController, SignalBus signalBus, IHandleUserDataServices handleUserDataServices)
    {
        _panekitLevelBlueprint = panekitLevelBlueprint ?? throw new ArgumentNullException(nameof(panekitLevelBlueprint));
        _panekitUserLevelData = panekitUserLevelData ?? throw new ArgumentNullException(nameof(panekitUserLevelData));
        _panekitInventoryDataController = panekitInventoryDataController ?? throw new ArgumentNullException(nameof(panekitInventoryDataController));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _handleUserDataServices = handleUserDataServices ?? throw new ArgumentNullException(nameof(handleUserDataServices));
    }

    public PanekitItemData.UnlockType UnlockedFeature => _panekitUserLevelData.UnlockedFeature;

    public int LastUnlockRewardLevel
    {
        get => _panekitUserLevelData.LastUnlockRewardLevel;
        set => _panekitUserLevelData.LastUnlockRewardLevel = value;
    }

    /// <summary>The level of the current entry, which is created when missing.</summary>
    public int CurrentLevel => GetCurrentLevelData().Level;

    public int TotalWin => _panekitUserLevelData.LevelToLevelData.Values.Sum(e => e.WinCount);

    public int TotalLose => _panekitUserLevelData.LevelToLevelData.Values.Sum(e => e.LoseCount);

    /// <summary>The highest passed level; 0 when none is.</summary>
    public int MaxLevel => HighestLevel(e => e.LevelStatus == LevelData.Status.Passed);

    /// <summary>The highest passed or skipped level; 0 when none is.</summary>
    public int TotalLevelSurpassed => HighestLevel(e => e.LevelStatus is LevelData.Status.Passed or LevelData.Status.Skipped);

    public bool IsFeatureUnlocked(PanekitItemData.UnlockType feature) => (_panekitUserLevelData.UnlockedFeature & feature) != 0;

    public void UnlockFeature(PanekitItemData.UnlockType feature) => _panekitUserLevelData.UnlockedFeature |= feature;

    /// <summary>The entry of every row of the level table, in table order.</summary>
    public List<LevelData> GetAllLevels() => _panekitLevelBlueprint.Keys.Select(GetLevelData).ToList();

    /// <summary>The level's entry, created Locked with all counts 0 when missing.</summary>
    public LevelData GetLevelData(int level)
    {
        var entries = _panekitUserLevelData.LevelToLevelData;
        if (!entries.TryGetValue(level, out var entry)) entries.Add(level, entry = new LevelData(level, LevelData.Status.Locked));
        return entry;
    }

    public LevelData GetCurrentLevelData() => GetLevelData(_panekitUserLevelData.CurrentLevel);

    public void PlayCurrentLevel() => _signalBus.Fire(new LevelStartedSignal(_panekitUserLevelData.CurrentLevel));

    public void SelectLevel(int level)
    {
        _panekitUserLevelData.CurrentLevel = level;
        SaveAll();
    }

    /// <summary>Counts the win first, so a subscriber reads a win count that includes it.</summary>
    public void PassCurrentLevel(int time = 0)
    {
        var level = _panekitUserLevelData.CurrentLevel;
        var entry = GetLevelData(level);
        entry.WinCount++;
        entry.LevelStatus = LevelData.Status.Passed;
        _signalBus.Fire(new LevelEndedSignal { Level = level, IsWin = true, Time = time, CurrentIdToValue = null });
        _panekitUserLevelData.CurrentLevel = level + 1;
        SaveAll();
    }

    /// <summary>Fires before counting the loss, so a subscriber reads the lose count before it.</summary>
    public void LoseCurrentLevel(int time = 0)
    {
        var level = _panekitUserLevelData.CurrentLevel;
        _signalBus.Fire(new LevelEndedSignal { Level = level, IsWin = false, Time = time, CurrentIdToValue = null });
        GetLevelData(level).LoseCount++;
        SaveAll();
    }

    /// <summary>A locked level becomes Skipped; a passed one stays Passed.</summary>
    public void SkipCurrentLevel(int time = 0)
    {
        var level = _panekitUserLevelData.CurrentLevel;
        var entry = GetLevelData(level);
        if (entry.LevelStatus == LevelData.Status.Locked) entry.LevelStatus = LevelData.Status.Skipped;
        _signalBus.Fire(new LevelSkippedSignal { Level = level, Time = time });
        _panekitUserLevelData.CurrentLevel = level + 1;
        SaveAll();
    }

    /// <summary>
    /// Level 1 is open on fresh progress; otherwise the one level after max(position of the last skipped entry in the
    /// order entries were added, <see cref="MaxLevel"/>).
    /// </summary>
    public bool CheckLevelIsUnlockedStatus(int level)
    {
        var lastSkipped = -1;
        var position = 0;
        foreach (var entry in _panekitUserLevelData.LevelToLevelData.Values)
        {
            if (entry.LevelStatus == LevelData.Status.Skipped) lastSkipped = position;
            position++;
        }
        var maxLevel = MaxLevel;
        if (lastSkipped == -1 && level == 1 && maxLevel == 0) return true;
        return level == Math.Max(lastSkipped, maxLevel) + 1;
    }

    /// <summary>How far the level is from the previous reward level to the next; 1 at a reward level, 0 past the last.</summary>
    public float GetRewardProgress(int level)
    {
        var next = NextRewardLevel(level);
        if (next == -1) return 0f;
        var previous = PreviousRewardLevel(level);
        return (float)(level - previous) / (next - previous);
    }

    /// <summary>The first item of the next reward level that the player does not own yet, or none.</summary>
    public string? GetRewardId(int currentLevel)
    {
        var next = NextRewardLevel(currentLevel);
        if (next == -1) return null;
        return _panekitLevelBlueprint.GetDataById(next).Rewards
            .FirstOrDefault(id => _panekitInventoryDataController.GetItemData(id).CurrentStatus != PanekitItemData.Status.Owned);
    }

    public Dictionary<string, int>? GetAltReward(int currentLevel)
    {
        var next = NextRewardLevel(currentLevel);
        return next == -1 ? null : _panekitLevelBlueprint.GetDataById(next).AltReward;
    }

    private int NextRewardLevel(int level)
    {
        for (var m = Math.Max(level, 1); m <= _panekitLevelBlueprint.Count; m++)
        {
            if (_panekitLevelBlueprint.GetDataById(m).Rewards.Count > 0) return m;
        }
        return -1;
    }

    private int PreviousRewardLevel(int level)
    {
        for (var m = Math.Min(level - 1, _panekitLevelBlueprint.Count); m >= 1; m--)
        {
            if (_panekitLevelBlueprint.GetDataById(m).Rewards.Count > 0) return m;
        }
        return 0;
    }

    private int HighestLevel(Func<LevelData, bool> counts)
    {
        var highest = 0;
        foreach (var entry in _panekitUserLevelData.LevelToLevelData.Values)
        {
            if (counts(entry) && entry.Level > highest) highest = entry.Level;
        }
        return highest;
    }

    private void SaveAll() => _handleUserDataServices.SaveAll().Forget();
}
