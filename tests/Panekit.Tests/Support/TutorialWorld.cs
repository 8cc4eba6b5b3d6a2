/*
 * Runs the tutorial against a real engine and container instead of fakes. The constructor builds
 * the project container, reads the tables, loads user data, sets up the root canvas and finally
 * starts the tutorial in its own sub-container. A test passes in rows made by Step, adds targets
 * with AddButton, starts a step with Trigger and then looks at System, Highlight, Record or
 * Clicks. Tables, records and screens resolve from the project container, the tutorial's own
 * services from the sub-container. The world owns all of it until Dispose.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Rendering;
using Engine.Signals;
using Engine.UI;
using Integrations;
using Keelstone;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.Utils;
using Microsoft.Xna.Framework;
using Panekit.Blueprints;
using Panekit.FTUE;
using Panekit.Installers;
using Panekit.Services;

namespace Panekit.Tests.Support;

/// <summary>
/// A running engine with the framework root, the meta-game records and the tutorial installed over tutorial rows of
/// the test's own, and a root canvas whose buttons the steps can point at ("RootUICanvas|Name").
/// </summary>
public sealed class TutorialWorld : IDisposable
{
    /// <summary>
    /// Step joins its thirteen cells in exactly this column order, so a column added or moved here
    /// must be changed there too.
    /// </summary>
    public const string Header = "Id,EnableTrigger,NextStepId,PreviousSteps,ScreenLocation,RequireTriggerComplete,RequireCondition,HighLightPath,ButtonCanClick,Radius,HandAnchor,HandRotation,HandSizeDelta";

    private readonly ProjectContext _project;

    /// <summary>
    /// Each argument is one CSV line without its line end. With no arguments the tutorial table
    /// gets the header and no rows.
    /// </summary>
    public TutorialWorld(params string[] rows)
    {
        AudioSourceTemplate.Register(Engine.Runtime.Services.Assets);
        SortingLayers.Define(PanekitFTUEControlElement.CanvasSortingLayerName, 100);
        // A registry built for this world, not the shared one, so what is added here stays out of
        // other tests. Both registry-driven installers below receive the same instance.
        var registry = new DerivedTypeRegistry()
            .Add(new KeelstoneDerivedTypeContribution()).Add(new IntegrationsDerivedTypeContribution()).Add(new PanekitDerivedTypeContribution());
        _project = ProjectContext.Create(Engine.Runtime, c =>
        {
            c.Install<KeelstoneInstaller>(registry);
            PanekitDeclareSignalInstaller.Install(c);
            // The settings and the device clock without the remote switches: no remote fetch outlives the test.
            c.Bind<global::Panekit.Configs.GameFeaturesSetting>().FromResource(global::Panekit.Configs.GameFeaturesSetting.ResourcePath).AsSingle();
            c.Bind<global::Panekit.Utils.IDeviceClock>().To<global::Panekit.Utils.DeviceClock>().AsCached();
            c.BindInstance<global::Integrations.Core.Configs.IRemoteConfig>(new global::Integrations.ServiceImplementation.FireBaseRemoteConfig.FirebaseRemoteConfigDummyManager());
            c.Install<PanekitLocalDataInstaller>(registry);
        });
        // The tables are filled before LoadUserData runs, so records loaded there can already find
        // their rows. Currency and level rows come from the packaged CSV; only the tutorial rows
        // are the test's own.
        Engine.Await(Container.Resolve<PanekitFTUEBlueprint>().DeserializeFromCsv(Header + "\n" + string.Join("\n", rows)));
        Engine.Await(Container.Resolve<PanekitCurrencyBlueprint>().DeserializeFromCsv(Tables.PackagedText("PanekitCurrency")));
        Engine.Await(Container.Resolve<PanekitLevelBlueprint>().DeserializeFromCsv(Tables.PackagedText("PanekitLevel")));
        Engine.Await(Container.Resolve<UserDataManager>().LoadUserData());

        // The canvas and overlay root are handed to the screen manager before the tutorial starts.
        // AddButton also depends on this, as it hangs its buttons under Screens.RootUICanvas.
        var canvas = RootUICanvas.On(RootCanvas.Create("RootCanvas", new Vector2(1920, 1080)));
        Screens.RootUICanvas = canvas;
        Screens.CurrentOverlayRoot = canvas.RootUIOverlayTransform;
        Tutorial = Container.CreateSubContainer();
        PanekitFTUEInstaller.Install(Tutorial, PanekitFTUEControllerTemplate.Template);
        Tutorial.Start();
        // A failed start is kept in InitializeError, so it is checked here and fails the test at
        // set-up instead of showing up later as a step that does nothing.
        Assert.Null(Tutorial.InitializeError);
        Tutorial.SignalBus.Subscribe<FTUEButtonClickSignal>(s => Clicks.Add($"{s.StepId} {s.ButtonId}"));
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so Engine, Log and Clicks exist from
    /// its first statement. Inside this class the plain name Engine means this property, not the
    /// namespace.
    /// </summary>
    public TestRuntime Engine { get; } = new();

    public CapturingLogSink Log { get; } = new();

    public DiContainer Container => _project.Container;

    public DiContainer Tutorial { get; }

    public ScreenManager Screens => Container.Resolve<ScreenManager>();

    public PanekitFTUESystem System => Tutorial.Resolve<PanekitFTUESystem>();

    public PanekitFTUEController Highlight => Tutorial.Resolve<PanekitFTUEController>();

    public PanekitFTUEDataController Record => Container.Resolve<PanekitFTUEDataController>();

    public SignalBus Bus => Tutorial.SignalBus;

    /// <summary>"step button" of every click signal so far.</summary>
    public List<string> Clicks { get; } = new();

    /// <summary>A button under the root canvas, with a listener counting its own clicks.</summary>
    public Button AddButton(string name, List<string>? presses = null)
    {
        var rect = RectTransform.Create(name, RectTransform.Of(Screens.RootUICanvas!.RootUIShowTransform!.SceneObject));
        rect.SizeDelta = new Vector2(200, 80);
        rect.SceneObject.AddComponent<Image>();
        var button = rect.SceneObject.AddComponent<Button>();
        if (presses != null) button.OnClick.AddListener(() => presses.Add(name));
        return button;
    }

    /// <summary>
    /// Ticks two frames after the signal, so work the tutorial puts off to a following frame is
    /// done before the test asserts.
    /// </summary>
    public void Trigger(string stepId)
    {
        Bus.Fire(new FTUETriggerSignal(stepId));
        Engine.Tick(2);
    }

    /// <summary>
    /// The sub-container goes first because it hangs off the project container, and both go before
    /// the engine they run on.
    /// </summary>
    public void Dispose()
    {
        Tutorial.Dispose();
        _project.Dispose();
        Engine.Dispose();
        Log.Dispose();
    }

    /// <summary>A tutorial row; lists and the condition cell are quoted for the CSV.</summary>
    public static string Step(string id, string screen = "HomeScreenPresenter", bool trigger = false, string next = "", string previous = "",
        string requires = "", string condition = "", string highlight = "", bool buttonCanClick = true, string anchor = "Bottom") =>
        string.Join(",", id, trigger ? "TRUE" : "FALSE", next, Quote(previous), screen, Quote(requires), Quote(condition), highlight,
            buttonCanClick ? "TRUE" : "FALSE", "40", anchor, "0|0|15", "120|110");

    /// <summary>
    /// Quotes a cell only when it holds a comma or a quote, doubling inner quotes: a,b gains outer
    /// quotes, while HomeScreenPresenter and an empty cell pass unchanged.
    /// </summary>
    private static string Quote(string cell) => cell.Contains(',') || cell.Contains('"') ? "\"" + cell.Replace("\"", "\"\"") + "\"" : cell;
}
