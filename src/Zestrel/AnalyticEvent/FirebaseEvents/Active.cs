using Integrations.Core.AnalyticServices;

namespace Vornic.Zestrel.AnalyticEvent.FirebaseEvents;

/// <summary>An element's main action was used: the item name with "_active", and the item or held weapon name.</summary>
public sealed class Active(string key, string value) : IEvent
{
    public string Key = key;
    public string Value = value;
}
