using Engine.Input;
using Engine.Loop;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tasks;

namespace Engine.Runtime;

/// <summary>
/// One running engine: clock, loop, scenes, input, content, templates and rendering. Hosts create it and make it
/// <see cref="Current"/>; scene objects created with no runtime given join the current one.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    private static EngineRuntime? _current;
    private static readonly List<Action> StaticResetters = new();
    private readonly SynchronizationContext? _previousContext;
    private bool _quitNotified;

    public EngineRuntime(RuntimeOptions options)
    {
        Options = options;
        Clock = new GameClock(options.SimulatedClock, options.StartUtc) { TimeScale = 1f };
        Lifecycle = new LifecycleManager();
        Scenes = new SceneManager(Lifecycle);
        Loop = new GameLoop(Clock, Lifecycle, Scenes);
        MainThread = new MainThreadContext();
        Content = new ContentStore(options.ContentRoot, options.DataDirectory);
        Templates = new TemplateRegistry();
        Input = new InputState();
        Rendering = new RenderSystem(this);
        Random = new Random(options.Seed ?? Environment.TickCount);

        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Loop.Hook(LoopPhase.Update, MainThread.Drain, order: -1000);
        Services = EngineServices.Install(this);
        ResetStatics();
        _current = this;
    }

    /// <summary>The runtime of the running host; throws when no host runs.</summary>
    public static EngineRuntime Current => _current ?? throw new InvalidOperationException("No engine runtime is running. Start a host (HeadlessHost or DesktopHost) first.");

    public static bool HasCurrent => _current != null;

    public RuntimeOptions Options { get; }

    public GameClock Clock { get; }

    public LifecycleManager Lifecycle { get; }

    public SceneManager Scenes { get; }

    public GameLoop Loop { get; }

    public MainThreadContext MainThread { get; }

    public ContentStore Content { get; }

    public TemplateRegistry Templates { get; }

    public InputState Input { get; }

    public RenderSystem Rendering { get; }

    /// <summary>Tasks, R3, preferences, assets and audio of this runtime.</summary>
    public EngineServices Services { get; }

    /// <summary>Screenshots the game asks the host for.</summary>
    public ScreenshotRequests Screenshots { get; } = new();

    /// <summary>The engine's seedable random generator.</summary>
    public Random Random { get; set; }

    /// <summary>Set by the host: screen size in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>
    /// Frames per second a window host paces itself to, read every frame, so a game may change it at any time; 0 or
    /// less lets the display's refresh alone pace it. Runs of a fixed number of frames step 1/60 s whatever it says.
    /// </summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Set by the host to stop after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public int ExitCode { get; private set; }

    public event Action? Quitting;

    public void Quit(int exitCode = 0)
    {
        QuitRequested = true;
        ExitCode = exitCode;
    }

    /// <summary>Static instances that constructors set (object pool, audio service) register their reset here.</summary>
    public static void RegisterStaticReset(Action reset)
    {
        lock (StaticResetters) StaticResetters.Add(reset);
    }

    private static void ResetStatics()
    {
        Action[] resets;
        lock (StaticResetters) resets = StaticResetters.ToArray();
        foreach (var r in resets) r();
    }

    /// <summary>Application quit: broadcasts OnApplicationQuit then raises <see cref="Quitting"/>.</summary>
    public void NotifyQuit()
    {
        if (_quitNotified) return;
        _quitNotified = true;
        Lifecycle.Broadcast(static c => c.CallOnApplicationQuit());
        Quitting?.Invoke();
    }

    public void NotifyPause(bool paused) => Lifecycle.Broadcast(c => c.CallOnApplicationPause(paused));

    public void NotifyFocus(bool focused) => Lifecycle.Broadcast(c => c.CallOnApplicationFocus(focused));

    public void Dispose()
    {
        Services.Dispose();
        if (ReferenceEquals(_current, this)) _current = null;
        if (ReferenceEquals(SynchronizationContext.Current, MainThread)) SynchronizationContext.SetSynchronizationContext(_previousContext);
    }
}
