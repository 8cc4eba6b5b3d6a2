using Engine.Input;
using Engine.Loop;
using Engine.Rendering;
using Engine.Runtime;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Hosting;

/// <summary>
/// Runs the real loop, scenes and composition with no window: a manual clock (every frame 1/60 s), scripted input,
/// and a <see cref="DrawRecorder"/> in place of the screen. Starts in a temporary data folder unless given one.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly HashSet<Keys> _keys = new();
    private readonly string? _tempDataDir;
    private Vector2 _pointer;
    private bool _left, _right;
    private int _wheel;
    private readonly Action _render;

    public HeadlessHost(IGameBootstrap game, HostOptions? options = null, bool consoleLog = false)
    {
        options ??= new HostOptions();
        if (options.DataDirectory is null)
        {
            _tempDataDir = Path.Combine(Path.GetTempPath(), "zestrel-test-" + Guid.NewGuid().ToString("N"));
            options = options with { DataDirectory = _tempDataDir };
        }
        Recorder = new DrawRecorder(options.WindowWidth, options.WindowHeight);
        Session = new HostSession(game, options, consoleLog, simulated: true);
        _render = Render;
    }

    public HostSession Session { get; }

    public EngineRuntime Runtime => Session.Runtime;

    public DrawRecorder Recorder { get; }

    public IGameClock Clock => Runtime.Clock;

    public string DataDirectory => Runtime.Content.DataDirectory;

    /// <summary>
    /// Configures and starts the game (or the scenario in the options), then waits for the content the game prepares on
    /// worker threads, so that what a test sees at frame N does not depend on how busy the machine is.
    /// </summary>
    public bool Start()
    {
        if (!Session.Start()) return false;
        Runtime.Services.Assets.WhenPrepared().GetAwaiter().GetResult();
        return true;
    }

    public void RunFrame()
    {
        var profiler = Session.Profiler;
        profiler?.BeginFrame();
        Runtime.Input.Apply(new RawInput(_pointer, _left, _right, _wheel, _keys.ToArray()));
        _wheel = 0;
        Runtime.Loop.Tick(FrameSeconds, _render);
        // No screen to read back: the game's screenshot requests are dropped.
        Runtime.Screenshots.TakePending();
        profiler?.EndFrame();
    }

    private void Render()
    {
        if (Session.Profiler is not { } profiler)
        {
            Runtime.Rendering.Render(Recorder);
            return;
        }
        profiler.BeginDraw();
        Runtime.Rendering.Render(profiler.Wrap(Recorder));
        profiler.EndDraw();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs frames until the predicate holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> predicate, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (predicate()) return true;
            RunFrame();
        }
        return predicate();
    }

    /// <summary>Left button down at a window point (pixels, top left origin).</summary>
    public void Press(float x, float y)
    {
        _pointer = new Vector2(x, y);
        _left = true;
    }

    public void Drag(float x, float y) => _pointer = new Vector2(x, y);

    public void Release() => _left = false;

    public void PressRight(bool down) => _right = down;

    public void Wheel(int notches) => _wheel += notches;

    public void KeyDown(Keys key) => _keys.Add(key);

    public void KeyUp(Keys key) => _keys.Remove(key);

    /// <summary>A full click: press, one frame, release, one frame.</summary>
    public void Click(float x, float y)
    {
        Press(x, y);
        RunFrame();
        Release();
        RunFrame();
    }

    public void Dispose()
    {
        Session.Dispose();
        if (_tempDataDir != null)
        {
            try { Directory.Delete(_tempDataDir, true); }
            catch (IOException) { }
        }
    }
}
