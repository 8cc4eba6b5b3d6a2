using Integrations.Core.AnalyticServices;

namespace Vornic.Zestrel.AnalyticEvent.AdjustEvents;

/// <summary>A spawn was attempted (also one the character limit then refuses): "Spawn_" with the item type, and the item name.</summary>
public sealed class SpawnItem(string itemName, string value) : IEvent
{
    public string ItemName = itemName;
    public string Value = value;
}
