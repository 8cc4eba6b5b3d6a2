using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tasks;
using Engine.UI;
using Integrations.Core.AdsServices;
using Integrations.Core.AdsServices.Models;
using Integrations.Core.AdsServices.Settings;
using Integrations.Core.AdsServices.Signals;
using Integrations.ServiceImplementation.AdsStandIn;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.SceneFlow;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Templates;
using Panekit.Services;
using Panekit.Utils;

namespace Vornic.Zestrel.Scenarios;

/// <summary>
/// "--scenario metascreens": the gallery of the ready-made meta-game screens and popups, over the game's own root
/// bindings, as a game that reuses the framework would show them. With the tables and the user data loaded, each one
/// opens through the screen manager, is written as a picture to "metascreens/" in the data folder, and gets its main
/// button clicked by a scripted pointer; "metascreens: NAME ok: ..." says what the click did, or "metascreens: NAME
/// failed: ..." why not. Rewarded ads are the offline networks' own, watched to the end and closed with the pointer.
/// </summary>
public sealed partial class MetaScreensScenario : IScenario
{
    public const string Name = "metascreens";
    public const string SceneName = "MetaScreensGallery";
    public const string PictureFolder = "metascreens";

    // A reusing game gives each rewarded placement of the screens an ad unit of its own: a named placement never
    // takes the default one.
    private static readonly string[] RewardedPlacements = ["Collection", "x2_reward", "x2Reward", "Lose_Continue", "unlock", "Suggest"];

    private static readonly Color Backdrop = new(24, 28, 40);

    private EngineRuntime _runtime = null!;
    private DiContainer _project = null!;
    private IScreenManager _screens = null!;
    private IAdServices _ads = null!;
    private string _pictures = string.Empty;
    private int _index;

    /// <summary>Web pages the rate popup asked for; the gallery never opens one.</summary>
    private readonly RecordingUrlOpener _urls = new();

    public void Start(EngineRuntime runtime, HostOptions options)
    {
        _runtime = runtime;
        _pictures = Path.Combine(runtime.Content.DataDirectory, PictureFolder);
        PanekitScreenTemplates.Register(runtime.Services.Assets);
        runtime.Scenes.Register(SceneName, BuildScene);
        Run().Forget();
    }

    private async Task Run()
    {
        _project = ProjectContext.ProjectContainer;
        await _project.Resolve<BlueprintReaderManager>().LoadBlueprint();
        await _project.Resolve<UserDataManager>().LoadUserData();
        _ads = _project.Resolve<IAdServices>();
        await GameTask.WaitUntil(_ads.IsAdsInitialized);
        GiveRewardedPlacementsAdUnits();
        // Shorter than the stand-in's usual three seconds, so the gallery keeps moving.
        AdsStandInSettings.Current.RewardedCountdownSeconds = 1.5;
        await _project.Resolve<SceneDirector>().LoadSingleSceneAsync(SceneName);
        _screens = _project.Resolve<IScreenManager>();

        var steps = Steps();
        var passed = 0;
        foreach (var (name, run) in steps)
        {
            _index++;
            try
            {
                var effect = await run();
                passed++;
                Log($"{name} ok: {effect}");
            }
            catch (Exception e)
            {
                Log($"{name} failed: {(e is StepFailed ? e.Message : e.GetType().Name + ": " + e.Message)}");
            }
            await CloseEverything();
        }
        Log($"{passed.ToString(CultureInfo.InvariantCulture)} of {steps.Count.ToString(CultureInfo.InvariantCulture)} screens ok (frame {_runtime.Clock.FrameCount.ToString(CultureInfo.InvariantCulture)})");
        // The run's own last picture: the shop, with what the gallery earned.
        await _screens.OpenScreen<Panekit.Scenes.NewCollection.PanekitNewCollectionScreenPresenter>();
    }

    private static void Log(string line) => EngineLog.Info(Name + ": " + line);

    private void GiveRewardedPlacementsAdUnits()
    {
        var settings = _project.Resolve<ThirdPartiesConfig>().AdSettings.AppLovin ?? throw new StepFailed("the ad settings have no rewarded network");
        var units = settings.CustomRewardedAdIds ?? new Dictionary_AdPlacement_AdId();
        foreach (var place in RewardedPlacements)
        {
            var id = "max-rewarded-" + place.ToLowerInvariant();
            units[AdPlacement.PlacementWithName(place)] = new AdId(id, id);
        }
        settings.CustomRewardedAdIds = units;
        if (_ads is IAdLoadService loader)
        {
            foreach (var place in RewardedPlacements) loader.LoadRewardAds(place);
        }
    }

    // ------------------------------------------------------------------ what every step uses

    private async Task<T> Open<T>() where T : class, IScreenPresenter
    {
        var screen = await _screens.OpenScreen<T>();
        await Settle(typeof(T).Name);
        return screen;
    }

    private async Task<T> Open<T, TModel>(TModel model) where T : class, IScreenPresenter<TModel>
    {
        var screen = await _screens.OpenScreen<T, TModel>(model);
        await Settle(typeof(T).Name);
        return screen;
    }

    // Lets the opening transition end, then asks the host for a picture of the screen as the player sees it.
    private async Task Settle(string name)
    {
        await Seconds(1.0);
        _runtime.Screenshots.Request(Path.Combine(_pictures, $"{_index:00}-{name}.png"));
        await GameTask.Frames(2);
    }

    private async Task Click(Selectable target)
    {
        if (!target.SceneObject.ActiveInHierarchy) throw new StepFailed($"{target.SceneObject.Name} is not shown");
        if (!target.Interactable) throw new StepFailed($"{target.SceneObject.Name} cannot be clicked");
        await ScenarioPointer.Click(_runtime, target.RectTransform);
        await Seconds(0.4);
    }

    /// <summary>Clicks a button that asks for a rewarded ad, watches the ad to its end and closes it; the placement asked for.</summary>
    private async Task<string> WatchRewarded(Selectable button, string placement)
    {
        await WaitFor(() => _ads.IsRewardedAdReady(placement), 6, $"no rewarded ad at \"{placement}\" loaded");
        var called = ScenarioSignals.Next<RewardedAdCalledSignal>(_project.SignalBus);
        await Click(button);
        if (!called.IsCompleted) throw new StepFailed($"the click asked for no rewarded ad (ready at \"{placement}\")");
        var ad = await WaitFor(() => StandInAdOverlay.Current.FullScreen, 3, "the rewarded ad did not come up");
        await WaitFor(() => ad.CountdownHasEnded, AdsStandInSettings.Current.RewardedCountdownSeconds + 3, "the ad's countdown did not end");
        await GameTask.Frames(2);
        await Click(ad.CloseButton);
        await WaitFor(() => ad.IsClosed, 2, "the ad did not close");
        await Seconds(0.3);
        return (await called).Placement;
    }

    private async Task CloseEverything()
    {
        try
        {
            await _screens.CloseAllScreenAsync();
        }
        catch (Exception e)
        {
            EngineLog.Warning(Name + ": closing the screens: " + e.Message);
        }
        await Seconds(0.4);
    }

    private IScreenPresenter? Current => _screens.CurrentActiveScreen.CurrentValue;

    private string CurrentName => Current?.GetType().Name ?? "none";

    private static async Task WaitFor(Func<bool> condition, double seconds, string why) =>
        await WaitFor(() => condition() ? string.Empty : null, seconds, why);

    // Checked once a frame, against real time: the answer, or the step fails with why.
    private static async Task<T> WaitFor<T>(Func<T?> value, double seconds, string why) where T : class
    {
        var clock = EngineRuntime.Current.Clock;
        var end = clock.RealtimeSinceStartup + seconds;
        while (true)
        {
            if (value() is { } found) return found;
            if (clock.RealtimeSinceStartup > end) throw new StepFailed(why);
            await GameTask.NextFrame();
        }
    }

    private static Task Seconds(double seconds) => GameTask.Delay(seconds, DelayClock.Realtime);

    private void BuildScene(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().BackgroundColor = Backdrop;
        var canvas = RootUICanvas.On(RootCanvas.Create("RootCanvas", new Vector2(1920, 1080)));
        var context = new SceneObject("SceneContext").AddComponent<SceneContext>();
        var installer = context.SceneObject.AddComponent<GallerySceneInstaller>();
        installer.RootUICanvas = canvas;
        installer.Urls = _urls;
        context.Installers.Add(installer);
    }

    /// <summary>The gallery's scene: its canvas goes to the screen manager; web pages go to a recorder instead of a browser.</summary>
    private sealed class GallerySceneInstaller : BaseSceneInstaller
    {
        public RecordingUrlOpener Urls { get; set; } = null!;

        public override void InstallBindings()
        {
            base.InstallBindings();
            Container.BindInstance<IUrlOpener>(Urls);
        }
    }

    private sealed class RecordingUrlOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public void OpenUrl(string url) => Opened.Add(url);
    }

    /// <summary>A step that did not do what it should; its message is the log line's reason.</summary>
    private sealed class StepFailed(string message) : Exception(message);
}
