using Integrations.Core.AnalyticServices;

namespace Vornic.Zestrel.AnalyticEvent.FirebaseEvents;

/// <summary>Reserved for a death; the game sends <see cref="AdjustEvents.LivingClear"/> instead.</summary>
public sealed class Die(string key, string value) : IEvent
{
    public string Key = key;
    public string Value = value;
}
