using Engine.Diagnostics;
using Engine.Runtime;

namespace Engine.Hosting;

/// <summary>
/// The start-up both hosts share: a runtime with the log sinks, the game's configuration, then the first scene or
/// the chosen scenario.
/// </summary>
public sealed class HostSession : IDisposable
{
    private readonly FileLogSink? _fileSink;
    private readonly ConsoleLogSink? _consoleSink;
    private bool _quit;
    private string? _quitFailure;

    /// <exception cref="HostStartException">The data folder cannot be created or written.</exception>
    public HostSession(IGameBootstrap game, HostOptions options, bool consoleLog = true, string? contentRoot = null, bool? simulated = null)
    {
        Options = options;
        var dataDir = Path.GetFullPath(options.DataDirectory ?? RuntimeOptions.DefaultDataDirectory());
        // Nothing can be logged or saved without it, so this is checked before anything else opens a file there.
        if (WritableFolder.Problem(dataDir) is { } problem)
        {
            var given = options.DataDirectory != null;
            throw new HostStartException($"{(given ? "--data-dir: the" : "The")} data folder {dataDir} cannot be used: {problem}.", given ? 2 : 1);
        }
        if (consoleLog)
        {
            _consoleSink = new ConsoleLogSink();
            EngineLog.AddSink(_consoleSink);
        }
        _fileSink = new FileLogSink(Path.Combine(dataDir, "player.log"));
        EngineLog.AddSink(_fileSink);

        if (options.Seed is { } seed) EngineRandom.Seed(seed);
        var runtimeOptions = new RuntimeOptions
        {
            SimulatedClock = simulated ?? options.Simulated,
            DataDirectory = dataDir,
            Seed = options.Seed,
        };
        if (contentRoot != null) runtimeOptions = runtimeOptions with { ContentRoot = contentRoot };
        Runtime = new EngineRuntime(runtimeOptions)
        {
            ScreenWidth = options.WindowWidth,
            ScreenHeight = options.WindowHeight,
        };
        Game = game;
        Scenarios = new ScenarioRegistry();
        if (options.Profile) Profiler = new FrameProfiler(Runtime);
    }

    public HostOptions Options { get; }

    public EngineRuntime Runtime { get; }

    public IGameBootstrap Game { get; }

    public ScenarioRegistry Scenarios { get; }

    /// <summary>Times the frames with --profile; null (and free) without it.</summary>
    public FrameProfiler? Profiler { get; }

    /// <summary>Configures the game and starts it; false (logged) when the scenario is unknown.</summary>
    public bool Start()
    {
        Game.Configure(Runtime, Options, Scenarios);
        if (Options.Scenario is { } name)
        {
            if (!Scenarios.TryCreate(name, out var scenario))
            {
                EngineLog.Error($"Unknown scenario '{name}'. Known scenarios: {string.Join(", ", Scenarios.Names)}");
                return false;
            }
            EngineLog.Info($"Running scenario '{name}'");
            scenario.Start(Runtime, Options);
            return true;
        }
        Game.Start(Runtime);
        return true;
    }

    /// <summary>True once the requested number of frames has run or the game asked to quit.</summary>
    public bool ShouldStop => Runtime.QuitRequested || (Options.Frames is { } n && Runtime.Clock.FrameCount >= n);

    /// <summary>
    /// Tells the game it quits (it saves then), once. Returns null, or the one-line reason the quit lost data: the
    /// preferences did not reach the disk (the file there is left as it was).
    /// </summary>
    public string? Quit()
    {
        if (_quit) return _quitFailure;
        _quit = true;
        if (Profiler != null)
        {
            EngineLog.Info(Profiler.Report());
            Profiler.Dispose();
        }
        try { Runtime.NotifyQuit(); }
        catch (Exception e) { EngineLog.Exception(e); }
        var preferences = Runtime.Services.Preferences;
        if (preferences.LastSaveFailed)
        {
            _quitFailure = $"The preferences could not be saved to {preferences.FilePath}; the file there was left as it was (see player.log).";
            EngineLog.Error(_quitFailure);
        }
        EngineLog.Flush();
        return _quitFailure;
    }

    public void Dispose()
    {
        Quit();
        Runtime.Dispose();
        _fileSink?.Dispose();
        if (_consoleSink != null) EngineLog.RemoveSink(_consoleSink);
    }
}
