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

    public HostSession(IGameBootstrap game, HostOptions options, bool consoleLog = true, string? contentRoot = null, bool? simulated = null)
    {
        Options = options;
        var dataDir = Path.GetFullPath(options.DataDirectory ?? RuntimeOptions.DefaultDataDirectory());
        Directory.CreateDirectory(dataDir);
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

    public void Dispose()
    {
        if (Profiler != null)
        {
            EngineLog.Info(Profiler.Report());
            Profiler.Dispose();
        }
        try { Runtime.NotifyQuit(); }
        catch (Exception e) { EngineLog.Exception(e); }
        EngineLog.Flush();
        Runtime.Dispose();
        _fileSink?.Dispose();
        if (_consoleSink != null) EngineLog.RemoveSink(_consoleSink);
    }
}
