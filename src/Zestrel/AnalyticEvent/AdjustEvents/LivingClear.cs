using Integrations.Core.AnalyticServices;

namespace Vornic.Zestrel.AnalyticEvent.AdjustEvents;

/// <summary>A creature died: its item id with "_die", and the killer's item id or the killer object's name.</summary>
public sealed class LivingClear(string livingName, string diedBy) : IEvent
{
    public string LivingName = livingName;
    public string DiedBy = diedBy;
}
