using Keelstone.Utilities.UserData;
using Panekit.Services;

namespace Panekit.Models;

/// <summary>
/// The player's currencies, items and chosen item per category. The maps keep the order in which entries were added,
/// so "the first default item of a category" is the same on every run.
/// </summary>
public sealed class PanekitInventoryData : IPanekitLocalData
{
    /// <summary>Chosen item id per category; the sandbox also keeps its tutorial flags here.</summary>
    public OrderedDictionary<string, string> CategoryToChosenItem = new(StringComparer.Ordinal);

    public OrderedDictionary<string, PanekitItemData> IDToItemData = new(StringComparer.Ordinal);

    public OrderedDictionary<string, PanekitCurrencyData> IDToCurrencyData = new(StringComparer.Ordinal);

    Type? IPanekitLocalData.ControllerType => typeof(PanekitInventoryDataController);

    void ILocalData.Init()
    {
    }
}
