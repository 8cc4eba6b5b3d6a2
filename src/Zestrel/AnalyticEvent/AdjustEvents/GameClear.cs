using Integrations.Core.AnalyticServices;

namespace Vornic.Zestrel.AnalyticEvent.AdjustEvents;

/// <summary>Every element was deleted: "Clear_all".</summary>
public sealed class GameClear(string key) : IEvent
{
    public string Key = key;
}
