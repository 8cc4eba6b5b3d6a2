using Integrations.Core.AnalyticServices;

namespace Vornic.Zestrel.AnalyticEvent.FirebaseEvents;

/// <summary>Reserved for deleting every element; the game sends <see cref="AdjustEvents.GameClear"/> instead.</summary>
public sealed class ClearAll(string key, string value) : IEvent
{
    public string Key = key;
    public string Value = value;
}
