using Engine.Runtime;

namespace Integrations.Core.AnalyticServices;

/// <summary>The UTC clock of the running engine, so simulated runs date their installs by their own clock.</summary>
internal static class AnalyticClock
{
    public static DateTime UtcNow => EngineRuntime.HasCurrent ? EngineRuntime.Current.Clock.UtcNow : DateTime.UtcNow;
}
