using Engine.Diagnostics;
using Engine.Injection;
using Engine.Input;
using Engine.Net;
using Engine.Preferences;
using Engine.Scene;
using Engine.UI;
using Integrations.Core.AnalyticServices;
using Integrations.Core.AnalyticServices.Trackers;
using Integrations.ServiceImplementation.AdjustAnalyticTracker;
using Keelstone;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Configs;
using Panekit.Installers;
using Panekit.Services;
using Panekit.Services.Feedback.Toast;
using Panekit.ThirdPartyServices.Ads;
using Panekit.Utils;
using Microsoft.Xna.Framework;

namespace Panekit.Tests.Support;

/// <summary>
/// A running engine with the framework root and the meta-game's bindings in the game's order, the popups' layouts in
/// the catalogue, the packaged tables and the player's records loaded (from the preference texts given), a root
/// canvas handed to the screen manager, rewarded ads the test scripts, and a pointer the test clicks with.
/// </summary>
public sealed class MetaScreenWorld : IDisposable
{
    private readonly ProjectContext _project;

    /// <param name="records">Preference entries written before the records load ("LD-" keys and their texts).</param>
    /// <param name="bind">More bindings of the test's own, after the meta-game's.</param>
    public MetaScreenWorld(IReadOnlyDictionary<string, string>? records = null, Action<DiContainer>? bind = null)
    {
        SharedRegistry.AddIntegrations();
        PanekitAssets.Register(Engine.Runtime);
        Keelstone.Utilities.AudioService.AudioSourceTemplate.Register(Engine.Runtime.Services.Assets);
        var registry = OfflineMetaGame.Registry().Add(new PanekitAnalyticsDerivedTypeContribution());
        foreach (var (key, text) in records ?? new Dictionary<string, string>()) Preferences.SetString(key, text);
        _project = ProjectContext.Create(Engine.Runtime, c =>
        {
            c.Install<KeelstoneInstaller>(registry);
            c.BindInstance<INetworkReachability>(Reachability);
            PanekitDailyRewardInstaller.Install(c);
            PanekitMetaScreensInstaller.Install(c);
            PanekitDeclareSignalInstaller.Install(c);
            c.Install<PanekitServicesInstaller>(ToastTemplate.Template, registry);
            PanekitHighScoreInstaller.Install(c);
            c.Install<PanekitLocalDataInstaller>(registry);
            c.Install<PanekitThirdPartyInstaller>(registry);
            c.Bind<AnalyticConfig>().FromInstance(new AnalyticConfig()).When(_ => true);
            c.Bind<AnalyticsEventCustomizationConfig>().FromInstance(new AnalyticsEventCustomizationConfig()).WhenInjectedInto<AdjustTracker>();
            c.Bind(typeof(PanekitAdServiceWrapper), typeof(ScriptedAdWrapper)).To<ScriptedAdWrapper>().AsCached();
            NotificationInstaller.Install(c);
            StoreRatingServiceInstaller.Install(c);
            c.BindInstance<IUrlOpener>(Urls);
            bind?.Invoke(c);
        });
        Assert.Null(Container.InitializeError);
        Engine.Await(Task.WhenAll(Container.Resolve<BlueprintReaderManager>().LoadBlueprint(), Container.Resolve<UserDataManager>().LoadUserData()));

        var ui = RootUICanvas.On(RootCanvas.Create());
        Screens.RootUICanvas = ui;
        Screens.CurrentRootScreen = ui.RootUIShowTransform;
        Screens.CurrentHiddenRoot = ui.RootUIClosedTransform;
        Screens.CurrentOverlayRoot = ui.RootUIOverlayTransform;
        Engine.Tick();
    }

    public TestRuntime Engine { get; } = new();

    public CapturingLogSink Log { get; } = new();

    public DiContainer Container => _project.Container;

    public PreferenceStore Preferences => Engine.Runtime.Services.Preferences;

    public MetaGameRoot.FakeReachability Reachability { get; } = new() { Reachability = NetworkReachability.ReachableViaLocalAreaNetwork };

    public RecordingUrls Urls { get; } = new();

    public IScreenManager Screens => Container.Resolve<IScreenManager>();

    public ScriptedAdWrapper Ads => Container.Resolve<ScriptedAdWrapper>();

    public GameFeaturesSetting Settings => Container.Resolve<GameFeaturesSetting>();

    public PanekitInventoryDataController Inventory => Container.Resolve<PanekitInventoryDataController>();

    public T Resolve<T>() => Container.Resolve<T>();

    /// <summary>Opens the popup through the screen manager and lets its view fade in.</summary>
    public T Open<T>() where T : class, IScreenPresenter
    {
        var popup = Engine.Await(Screens.OpenScreen<T>());
        Engine.TickSeconds(0.5);
        return popup;
    }

    public TPresenter Open<TPresenter, TModel>(TModel model) where TPresenter : class, IScreenPresenter<TModel>
    {
        var popup = Engine.Await(Screens.OpenScreen<TPresenter, TModel>(model));
        Engine.TickSeconds(0.5);
        return popup;
    }

    /// <summary>Moves the pointer onto the middle of <paramref name="target"/>, presses and releases, as a player's mouse would.</summary>
    public void Click(RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var centre = target.WorldBounds.Center;
        var input = Engine.Runtime.Input;
        var pointer = new ScriptedPointer().Attach(input).MoveTo(centre.X, Engine.Runtime.ScreenHeight - centre.Y).Wait(1).Press().Release().Wait(1);
        // Without a host nothing reads the devices: each frame hands the scripted pointer an idle mouse to override.
        while (pointer.Busy)
        {
            input.Apply(RawInput.Idle(Vector2.Zero));
            Engine.Tick();
        }
        pointer.Detach(input);
    }

    public void Click(Component target) => Click(RectTransform.Of(target.SceneObject));

    /// <summary>The window point of the middle of <paramref name="target"/>.</summary>
    public Vector2 WindowPoint(RectTransform target)
    {
        var centre = target.WorldBounds.Center;
        return new Vector2(centre.X, Engine.Runtime.ScreenHeight - centre.Y);
    }

    public void Dispose()
    {
        _project.Dispose();
        Engine.Dispose();
        Log.Dispose();
    }

    /// <summary>The web pages the game asked the platform to open.</summary>
    public sealed class RecordingUrls : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public void OpenUrl(string url) => Opened.Add(url);
    }
}
