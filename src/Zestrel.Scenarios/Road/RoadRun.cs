using System.Globalization;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Runtime;
using Engine.Tasks;
using Integrations.ServiceImplementation.AdsStandIn;
using Keelstone.UIModule.ScreenFlow;

namespace Vornic.Zestrel.Scenarios.Road;

/// <summary>
/// Runs the road's steps one after the other. A step acts only through <see cref="RoadInput"/> and reads the game
/// to aim and to judge; whatever a player would have to close on the way (a tutorial step, an interstitial) it closes
/// the same way, and says so in its line.
/// </summary>
public sealed partial class RoadRun
{
    public const string Prefix = "road: ";

    /// <summary>Frames a step waits for what it expects before it fails.</summary>
    public const int PatienceFrames = 600;

    private readonly EngineRuntime _runtime;
    private readonly ProjectContext _project;
    private readonly RoadInput _input;
    private readonly RoadReport _report;
    private readonly List<string> _notes = new();
    private int _steps;
    private int _passed;

    public RoadRun(EngineRuntime runtime, ProjectContext project)
    {
        _runtime = runtime;
        _project = project;
        _input = new RoadInput(runtime);
        _report = new RoadReport(runtime, project);
    }

    public async Task Run()
    {
        foreach (var (name, body) in Steps()) await Step(name, body);
        EngineLog.Info($"{Prefix}done {_passed} of {_steps} steps ok at frame {_runtime.Clock.FrameCount.ToString(CultureInfo.InvariantCulture)}");
    }

    private async Task Step(string name, Func<Task<string?>> body)
    {
        _steps++;
        _notes.Clear();
        string? failure;
        try
        {
            failure = await body();
        }
        catch (Exception e)
        {
            failure = $"{e.GetType().Name}: {e.Message}";
        }
        // A frame for what the step changed to be drawn before the picture.
        await GameTask.Frames(2);
        var notes = _notes.Count == 0 ? string.Empty : $"; {string.Join("; ", _notes)}";
        if (failure is null)
        {
            _passed++;
            EngineLog.Info($"{Prefix}{name} ok ({_report}{notes})");
        }
        else
        {
            EngineLog.Info($"{Prefix}{name} failed: {failure} ({_report}{notes})");
        }
        var picture = Path.Combine(_runtime.Content.DataDirectory, $"road-{_steps.ToString("00", CultureInfo.InvariantCulture)}-{name}.png");
        _runtime.Screenshots.Request(picture);
    }

    private void Note(string note) => _notes.Add(note);

    /// <summary>Runs frames until <paramref name="condition"/> holds; false after <paramref name="frames"/> frames.</summary>
    private static async Task<bool> WaitFor(Func<bool> condition, int frames = PatienceFrames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            await GameTask.NextFrame();
        }
        return condition();
    }

    private IScreenManager Screens => _project.Container.Resolve<IScreenManager>();

    private bool TopIs<T>() where T : class => Screens.CurrentActiveScreen.CurrentValue is T;

    private T? Top<T>() where T : class => Screens.CurrentActiveScreen.CurrentValue as T;

    /// <summary>
    /// Closes what comes up in front of the play for <paramref name="frames"/> quiet frames: an ad on screen by its
    /// close button, and whatever else a step names through <paramref name="dismiss"/>.
    /// </summary>
    private async Task Settle(int frames = 45, Func<Task<bool>>? dismiss = null)
    {
        for (var quiet = 0; quiet < frames; quiet++)
        {
            if (await CloseAd() || (dismiss != null && await dismiss()) || await CloseTutorial() || await CloseStrayOffer()) quiet = 0;
            else await GameTask.NextFrame();
        }
    }

    private async Task<bool> CloseAd()
    {
        if (StandInAdOverlay.Current.FullScreen is not { IsClosed: false } ad) return false;
        // Laid out before the pointer aims at it.
        await GameTask.Frames(2);
        await _input.Click(ad.CloseButton.RectTransform);
        await WaitFor(() => ad.IsClosed, 60);
        Note($"closed the ad \"{ad.Title}\"");
        return true;
    }
}
