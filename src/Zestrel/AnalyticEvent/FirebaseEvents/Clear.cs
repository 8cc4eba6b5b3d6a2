using Integrations.Core.AnalyticServices;

namespace Vornic.Zestrel.AnalyticEvent.FirebaseEvents;

/// <summary>The selected element was deleted: "item_clear" and the item name.</summary>
public sealed class Clear(string key, string value) : IEvent
{
    public string Key = key;
    public string Value = value;
}
