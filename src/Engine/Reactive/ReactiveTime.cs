using Engine.Runtime;
using R3;

namespace Engine.Reactive;

/// <summary>The running engine's R3 providers, for operators that take one explicitly.</summary>
public static class ReactiveTime
{
    private static ReactiveLoop Loop => EngineRuntime.Current.Services.Reactive;

    /// <summary>Game time; stops at time scale 0 (also R3's default).</summary>
    public static TimeProvider Scaled => Loop.ScaledTime;

    /// <summary>Frame time without the time scale: countdowns that run during a pause.</summary>
    public static TimeProvider Unscaled => Loop.UnscaledTime;

    public static TimeProvider Realtime => Loop.RealTime;

    /// <summary>Frames at the update timing (also R3's default).</summary>
    public static FrameProvider Update => Loop.Frames;

    /// <summary>Frames at the end of the frame.</summary>
    public static FrameProvider EndOfFrame => Loop.EndOfFrame;
}
