using Engine.Runtime;

namespace Panekit.Utils;

/// <summary>
/// The running engine's local time, so a simulated run sees its own clock; the machine's when no engine runs (a
/// record constructed in a tool or a test).
/// </summary>
public sealed class DeviceClock : IDeviceClock
{
    public static DateTime LocalNow => EngineRuntime.HasCurrent ? EngineRuntime.Current.Clock.Now : DateTime.Now;

    public DateTime Now => LocalNow;
}
