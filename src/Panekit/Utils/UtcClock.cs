using Engine.Runtime;

namespace Panekit.Utils;

/// <summary>The running engine's UTC time, so a simulated run sees its own clock; the machine's when no engine runs.</summary>
public sealed class UtcClock : IUtcClock
{
    public static UtcClock Instance { get; } = new();

    public DateTime UtcNow => EngineRuntime.HasCurrent ? EngineRuntime.Current.Clock.UtcNow : DateTime.UtcNow;
}
