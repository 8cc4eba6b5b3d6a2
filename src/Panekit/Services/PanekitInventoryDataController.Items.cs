using System.Diagnostics.CodeAnalysis;
using Panekit.Models;

namespace Panekit.Services;

public sealed partial class PanekitInventoryDataController
{
    public bool HasItem(string id) => _panekitInventoryData.IDToItemData.ContainsKey(id);

    /// <summary>The record, without creating it.</summary>
    public bool TryGetItemData(string id, [MaybeNullWhen(false)] out PanekitItemData itemData) => _panekitInventoryData.IDToItemData.TryGetValue(id, out itemData);

    /// <summary>The record, created with <paramref name="defaultStatusWhenCreateNew"/> when missing; both table rows are attached.</summary>
    /// <exception cref="InvalidDataException">The id has no row in the item table or in the shop table.</exception>
    public PanekitItemData GetItemData(string id, PanekitItemData.Status defaultStatusWhenCreateNew = PanekitItemData.Status.Locked)
    {
        var itemRecord = _panekitItemBlueprint.GetDataById(id);
        var shopRecord = _panekitShopBlueprint.GetDataById(id);
        if (!TryGetItemData(id, out var data))
        {
            data = new PanekitItemData(id, shopRecord, itemRecord, defaultStatusWhenCreateNew);
            _panekitInventoryData.IDToItemData.Add(id, data);
        }
        data.ShopBlueprintRecord = shopRecord;
        data.ItemBlueprintRecord = itemRecord;
        return data;
    }

    public PanekitItemData UpdateStatusItemData(string id, PanekitItemData.Status status)
    {
        var data = GetItemData(id);
        data.CurrentStatus = status;
        return data;
    }

    /// <summary>Stores the record under its id, replacing another record stored there.</summary>
    public void AddItemData(PanekitItemData itemData) => _panekitInventoryData.IDToItemData[itemData.Id] = itemData;

    /// <summary>Owns the record and, with <paramref name="isSelected"/>, chooses it for its category (the tables must have loaded).</summary>
    public void SetOwnedItemData(PanekitItemData itemData, bool isSelected = false)
    {
        itemData.CurrentStatus = PanekitItemData.Status.Owned;
        AddItemData(itemData);
        if (!isSelected) return;
        var category = itemData.ItemBlueprintRecord?.Category
            ?? throw new InvalidOperationException($"The item {itemData.Id} has no item row yet: the tables have not loaded.");
        UpdateCurrentSelectedItem(category, itemData.Id);
    }

    /// <summary>
    /// The item records filtered by category (the empty text is a category like any other; none keeps all), by
    /// unlock kind (a shared bit; All keeps all) and by status, then sorted stably with <paramref name="orderBy"/>.
    /// </summary>
    public List<PanekitItemData> GetAllItems(string? category = "", PanekitItemData.UnlockType unlockType = PanekitItemData.UnlockType.All,
        IComparer<PanekitItemData>? orderBy = null, IReadOnlyCollection<PanekitItemData.Status>? statuses = null)
    {
        IEnumerable<PanekitItemData> items = _panekitInventoryData.IDToItemData.Values;
        if (category != null) items = items.Where(i => i.ItemBlueprintRecord?.Category == category);
        if (unlockType != PanekitItemData.UnlockType.All) items = items.Where(i => i.ShopBlueprintRecord != null && (i.ShopBlueprintRecord.UnlockType & unlockType) != 0);
        if (statuses is { Count: > 0 }) items = items.Where(i => statuses.Contains(i.CurrentStatus));
        // OrderBy is a stable sort.
        if (orderBy != null) items = items.OrderBy(i => i, orderBy);
        return items.ToList();
    }

    public PanekitItemData? GetFirstItem(string? category = "", PanekitItemData.UnlockType unlockType = PanekitItemData.UnlockType.All,
        IComparer<PanekitItemData>? orderBy = null, IReadOnlyCollection<PanekitItemData.Status>? statuses = null) =>
        GetAllItems(category, unlockType, orderBy, statuses).FirstOrDefault();

    /// <summary>Every record of the category and unlock kind, sorted stably (by the default comparer when none is given).</summary>
    public List<PanekitItemData> GetAllItemWithOrder(string? category = "", PanekitItemData.UnlockType unlockType = PanekitItemData.UnlockType.All,
        IComparer<PanekitItemData>? comparer = null) =>
        GetAllItems(category, unlockType, comparer ?? PanekitItemData.DefaultComparerInstance);

    /// <summary>The Unlocked records by id.</summary>
    public Dictionary<string, PanekitItemData> GetAllItemAvailable() =>
        _panekitInventoryData.IDToItemData.Where(p => p.Value.CurrentStatus == PanekitItemData.Status.Unlocked)
            .ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);

    public List<PanekitItemData> GetDefaultItemByCategory(string category) =>
        _panekitInventoryData.IDToItemData.Values.Where(i => i.ItemBlueprintRecord is { IsDefaultItem: true } r && r.Category == category).ToList();

    /// <summary>The records grouped by category in order of first appearance, each group reduced to its default items.</summary>
    public OrderedDictionary<string, List<PanekitItemData>> GetDefaultItemWithCategory()
    {
        var groups = new OrderedDictionary<string, List<PanekitItemData>>(StringComparer.Ordinal);
        foreach (var item in _panekitInventoryData.IDToItemData.Values)
        {
            var row = item.ItemBlueprintRecord;
            if (row is null) continue;
            if (!groups.TryGetValue(row.Category, out var defaults)) groups.Add(row.Category, defaults = new List<PanekitItemData>());
            if (row.IsDefaultItem) defaults.Add(item);
        }
        return groups;
    }

    /// <summary>Whether some key of the reward is an item of the table that the player owns.</summary>
    public bool IsAlreadyContainedItem(IReadOnlyDictionary<string, int> reward) =>
        reward.Keys.Any(id => _panekitItemBlueprint.ContainsKey(id) && TryGetItemData(id, out var data) && data.CurrentStatus == PanekitItemData.Status.Owned);
}
