using Engine.Diagnostics;
using Engine.Loop;
using Engine.Tasks;
using R3;

namespace Engine.Reactive;

/// <summary>
/// R3 on one runtime's loop: frame providers at the update timing and at the end of the frame, and time providers
/// for scaled, unscaled and real time. <see cref="Install"/> makes the update frame provider and scaled time R3's
/// defaults; disposing puts the previous defaults back.
/// </summary>
public sealed class ReactiveLoop : IDisposable
{
    private static int _handlerInstalled;
    private readonly FrameProvider _previousFrameProvider;
    private readonly TimeProvider _previousTimeProvider;
    private bool _installed;

    public ReactiveLoop(GameLoop loop, IGameClock clock)
    {
        Frames = new LoopFrameProvider(loop, clock, LoopPhase.Update, FrameScheduler.UpdateOrder + 100);
        EndOfFrame = new LoopFrameProvider(loop, clock, LoopPhase.EndOfFrame, -900);
        ScaledTime = new LoopTimeProvider(loop, clock, static c => c.Time, FrameScheduler.UpdateOrder + 110);
        UnscaledTime = new LoopTimeProvider(loop, clock, static c => c.UnscaledTime, FrameScheduler.UpdateOrder + 111);
        RealTime = new LoopTimeProvider(loop, clock, static c => c.RealtimeSinceStartup, FrameScheduler.UpdateOrder + 112);
        _previousFrameProvider = ObservableSystem.DefaultFrameProvider;
        _previousTimeProvider = ObservableSystem.DefaultTimeProvider;
    }

    /// <summary>Frames at the update timing (R3's default once installed).</summary>
    public LoopFrameProvider Frames { get; }

    /// <summary>Frames at the end of the frame, before destroyed objects go.</summary>
    public LoopFrameProvider EndOfFrame { get; }

    /// <summary>Game time (R3's default once installed): stops at time scale 0.</summary>
    public LoopTimeProvider ScaledTime { get; }

    public LoopTimeProvider UnscaledTime { get; }

    public LoopTimeProvider RealTime { get; }

    /// <summary>Makes these R3's defaults and routes R3's unhandled errors to the engine log.</summary>
    public void Install()
    {
        InstallErrorHandler();
        ObservableSystem.DefaultFrameProvider = Frames;
        ObservableSystem.DefaultTimeProvider = ScaledTime;
        _installed = true;
    }

    /// <summary>R3 otherwise writes unhandled errors to a trace nobody reads. Once per process.</summary>
    public static void InstallErrorHandler()
    {
        if (Interlocked.Exchange(ref _handlerInstalled, 1) == 1) return;
        ObservableSystem.RegisterUnhandledExceptionHandler(static e =>
        {
            if (e is OperationCanceledException) return;
            EngineLog.Write(new LogEntry(LogKind.Exception, $"Unhandled observable error: {e.GetType().FullName}: {e.Message}", e.ToString()));
        });
    }

    public void Dispose()
    {
        if (_installed)
        {
            if (ReferenceEquals(ObservableSystem.DefaultFrameProvider, Frames)) ObservableSystem.DefaultFrameProvider = _previousFrameProvider;
            if (ReferenceEquals(ObservableSystem.DefaultTimeProvider, ScaledTime)) ObservableSystem.DefaultTimeProvider = _previousTimeProvider;
        }
        Frames.Dispose();
        EndOfFrame.Dispose();
        ScaledTime.Dispose();
        UnscaledTime.Dispose();
        RealTime.Dispose();
    }
}
