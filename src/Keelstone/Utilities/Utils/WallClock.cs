using Engine.Runtime;

namespace Keelstone.Utilities.Utils;

/// <summary>
/// The UTC clock the utilities read: the running engine's clock when there is one, so simulated runs see their own
/// wall time, else the machine's.
/// </summary>
internal static class WallClock
{
    public static DateTime UtcNow => EngineRuntime.HasCurrent ? EngineRuntime.Current.Clock.UtcNow : DateTime.UtcNow;
}
