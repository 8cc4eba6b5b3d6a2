namespace Engine.Tasks;

/// <summary>The clock a delay counts on.</summary>
public enum DelayClock
{
    /// <summary>Game time: stops while the time scale is 0.</summary>
    Scaled,

    /// <summary>Frame time without the time scale: runs during a pause.</summary>
    Unscaled,

    /// <summary>The monotonic real-time clock; still resumed on the main thread at the update timing.</summary>
    Realtime,
}
