using System.Diagnostics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Engine.Hosting.Desktop;

/// <summary>
/// The window: runs one engine frame per drawn frame at the runtime's target frame rate (60 fps unless the game sets
/// another), maps mouse and keyboard to the engine's input, and with --frames runs exactly that many 1/60 s frames as
/// fast as it can, then quits.
/// </summary>
public sealed class DesktopHost : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly HostSession _session;
    private readonly Stopwatch _frameTimer = new();
    private readonly System.Text.StringBuilder _typed = new();
    private SpriteBatchRenderer? _renderer;
    private int _lastWheel;
    private Keys[] _keys = [];
    private bool _firstFrameDone;
    private bool _started;
    private bool _collectAfterLoad;
    private Action? _render;
    private bool _screenshotTaken;
    private int _pacedFrameRate;

    public DesktopHost(HostSession session)
    {
        _session = session;
        var options = session.Options;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            SynchronizeWithVerticalRetrace = !options.Simulated,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = session.Game.Title;
        IsFixedTimeStep = !options.Simulated;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        _pacedFrameRate = 60;
        Window.TextInput += (_, e) => { if (!char.IsControl(e.Character)) _typed.Append(e.Character); };
        Activated += (_, _) => FocusChanged(true);
        Deactivated += (_, _) => FocusChanged(false);
    }

    /// <summary>0 normal, 1 when start-up, the loop or the screenshot failed, 2 when the window size cannot be had.</summary>
    public int ExitCode { get; private set; }

    /// <summary>The one-line reason the run failed, for the terminal; null when it did not or the log says it all.</summary>
    public string? Failure { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        if (FrameTooLarge() is { } tooLarge)
        {
            Failure = tooLarge;
            EngineLog.Error(tooLarge);
            ExitCode = 2;
            Exit();
            return;
        }
        _renderer = new SpriteBatchRenderer(GraphicsDevice);
        _session.Runtime.Services.Audio.UseDevice();
        try
        {
            _started = _session.Start();
            if (!_started) ExitCode = 2;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            ExitCode = 1;
        }
        if (ExitCode != 0) Exit();
        _session.Runtime.Scenes.SceneLoaded += (_, mode) => _collectAfterLoad |= mode == Scene.LoadSceneMode.Single;
        _lastWheel = Mouse.GetState().ScrollWheelValue;
        _frameTimer.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!_started || _renderer is null) return;
        var runtime = _session.Runtime;
        double dt;
        if (_session.Options.Simulated)
        {
            dt = 1.0 / 60.0;
        }
        else
        {
            dt = _frameTimer.Elapsed.TotalSeconds;
            _frameTimer.Restart();
            if (!_firstFrameDone) dt = 1.0 / 60.0;
        }

        var profiler = _session.Profiler;
        profiler?.BeginFrame();
        runtime.Input.Apply(ReadInput());
        try
        {
            _renderer.BeginFrame();
            runtime.Loop.Tick(dt, _render ??= Render);
            _renderer.EndFrame();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            ExitCode = 1;
            Exit();
            return;
        }
        _firstFrameDone = true;
        if (_collectAfterLoad)
        {
            // What loading left behind is collected while the frame that loaded is slow anyway; left to the runtime,
            // that collection comes a few seconds into play and holds a physics step for over 10 ms.
            _collectAfterLoad = false;
            GC.Collect();
        }
        if (!_session.Options.Simulated) PaceTo(runtime.TargetFrameRate);

        var options = _session.Options;
        if (options.ScreenshotFrame is { } shotFrame && runtime.Clock.FrameCount == shotFrame) TakeScreenshot();
        // What the game asked for is its own record: a picture that cannot be written is logged, the run goes on.
        foreach (var path in runtime.Screenshots.TakePending()) Screenshot.Save(GraphicsDevice, path);
        if (_session.ShouldStop)
        {
            // The last frame's figures end before the screenshot's read-back.
            profiler?.EndFrame();
            ExitCode = runtime.QuitRequested ? runtime.ExitCode : 0;
            if (!_screenshotTaken) TakeScreenshot();
            if (Failure != null && ExitCode == 0) ExitCode = 1;
            Exit();
        }
        base.Draw(gameTime);
    }

    // The game's target takes effect from the next frame on.
    private void PaceTo(int framesPerSecond)
    {
        if (framesPerSecond == _pacedFrameRate) return;
        _pacedFrameRate = framesPerSecond;
        IsFixedTimeStep = framesPerSecond > 0;
        if (framesPerSecond > 0) TargetElapsedTime = TimeSpan.FromSeconds(1.0 / framesPerSecond);
    }

    // Once per run: the chosen frame, else the last one.
    private void TakeScreenshot()
    {
        if (_screenshotTaken || _session.Options.ScreenshotPath is not { } path) return;
        _screenshotTaken = true;
        if (Screenshot.Save(GraphicsDevice, path) is { } failed) Failure = failed;
    }

    // Past these limits some drivers draw nothing and some crash; the window itself is already open by now.
    private string? FrameTooLarge()
    {
        if (GlLimits.MaxFrame() is not { } max) return null;
        var p = GraphicsDevice.PresentationParameters;
        if (p.BackBufferWidth <= max.Width && p.BackBufferHeight <= max.Height) return null;
        return $"--window {p.BackBufferWidth}x{p.BackBufferHeight} is larger than this GL device can draw: at most {max.Width}x{max.Height}.";
    }

    private void Render()
    {
        var rendering = _session.Runtime.Rendering;
        if (_session.Profiler is not { } profiler)
        {
            rendering.Render(_renderer!);
            return;
        }
        profiler.BeginDraw();
        rendering.Render(profiler.Wrap(_renderer!));
        profiler.EndDraw();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _session.Profiler?.EndFrame();
    }

    private RawInput ReadInput()
    {
        var mouse = Mouse.GetState();
        var keyboard = Keyboard.GetState();
        var wheel = mouse.ScrollWheelValue - _lastWheel;
        _lastWheel = mouse.ScrollWheelValue;
        var text = _typed.ToString();
        _typed.Clear();
        var inside = IsActive && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < Window.ClientBounds.Width && mouse.Y < Window.ClientBounds.Height;
        return new RawInput(
            new Vector2(mouse.X, mouse.Y),
            inside && mouse.LeftButton == ButtonState.Pressed,
            inside && mouse.RightButton == ButtonState.Pressed,
            wheel / 120,
            PressedKeys(keyboard),
            text);
    }

    // The input copies the keys out in the same frame, so one array serves while the count of keys held stays the same.
    private Keys[] PressedKeys(KeyboardState keyboard)
    {
        var count = keyboard.GetPressedKeyCount();
        if (_keys.Length != count) _keys = new Keys[count];
        keyboard.GetPressedKeys(_keys);
        return _keys;
    }

    private void FocusChanged(bool focused)
    {
        // The window manager reports focus while the window first appears; that is not a pause.
        if (!_firstFrameDone) return;
        _session.Runtime.NotifyFocus(focused);
        _session.Runtime.NotifyPause(!focused);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) _renderer?.Dispose();
        base.Dispose(disposing);
    }
}
