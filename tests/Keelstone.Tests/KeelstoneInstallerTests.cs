/*
 * Installs KeelstoneInstaller into a running engine and checks that the result works as a whole.
 * The constructor registers the content and the loading scene, creates the project context and
 * then records scene signals from its bus. One test resolves the services and compares instances
 * to establish their lifetimes. The other loads the scene built by BuildLoadingScene, whose
 * installer hands its canvas and an already present HomeView to the screen manager. HomePresenter
 * counts its bindings so that this handover can be checked.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.Models;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.Tests.UIModule.Utilities;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.SceneFlow;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.UIModule.Utilities.Countdown;
using Keelstone.UIModule.Utilities.GameQueueAction;
using Keelstone.UIModule.Utilities.LoadImage;
using Keelstone.Utilities.ApplicationServices;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.ObjectPool;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;

namespace Keelstone.Tests;

/// <summary>
/// The name here matches the view object that BuildLoadingScene creates and forms the end of the
/// expected ScreenId.
/// </summary>
[ScreenInfo("HomeView")]
public sealed class HomePresenter(SignalBus signalBus) : BaseScreenPresenter<HomeView>(signalBus)
{
    /// <summary>
    /// Counts calls to BindData, so that binding the screen twice would show up.
    /// </summary>
    public int Bindings { get; private set; }

    public override Task BindData()
    {
        Bindings++;
        return Task.CompletedTask;
    }
}

/// <summary>The loading scene's installer of these tests: the base part, then its screen already in the scene.</summary>
public sealed class LoadingSceneTestInstaller : BaseSceneInstaller
{
    public override void InstallBindings()
    {
        // The base bindings go in first, before the screen that is already standing in the scene
        // is registered.
        base.InstallBindings();
        Container.InitScreenManually<HomePresenter>(autoBindData: true);
    }
}

[Collection("Engine")]
public sealed class KeelstoneInstallerTests : IDisposable
{
    private const string Scene = "0.LoadingScene";

    private readonly RunningEngine _engine = new();
    private readonly ProjectContext _project;
    private readonly List<string> _signals = new();

    /// <summary>
    /// The audio template and the scene are registered before the context is created, so both are
    /// available to the services it makes. The subscriptions come last because Bus belongs to the
    /// context's container.
    /// </summary>
    public KeelstoneInstallerTests()
    {
        AudioSourceTemplate.Register(_engine.Runtime.Services.Assets);
        _engine.Runtime.Scenes.Register(Scene, BuildLoadingScene);
        var registry = new DerivedTypeRegistry().Add(new KeelstoneDerivedTypeContribution());
        _project = ProjectContext.Create(_engine.Runtime, c =>
        {
            c.Install<KeelstoneInstaller>(registry);
            c.Bind<SoundSetting>().AsCached();
        });
        // The scene name is read when the signal fires, so each entry shows what SceneDirector
        // reported at that moment.
        Bus.Subscribe<StartLoadingNewSceneSignal>(() => _signals.Add("start " + SceneDirector.CurrentSceneName));
        Bus.Subscribe<FinishLoadingNewSceneSignal>(() => _signals.Add("finish " + SceneDirector.CurrentSceneName));
    }

    public void Dispose()
    {
        // The context goes before the engine it was created on.
        _project.Dispose();
        _engine.Dispose();
    }

    private DiContainer Container => _project.Container;

    private SignalBus Bus => Container.SignalBus;

    /// <summary>
    /// Runs each time the scene is loaded. The view is placed under the canvas's show root, as an
    /// open screen would be, and the installer gets its canvas and its place in the context's list
    /// before the builder returns.
    /// </summary>
    private static void BuildLoadingScene(Engine.Scene.Scene scene)
    {
        var canvas = RootCanvas.Create("RootCanvas");
        var rootUi = RootUICanvas.On(canvas);
        var view = RectTransform.Create("HomeView", canvas.ShowRoot, typeof(UIScreenTransition), typeof(HomeView));
        view.Stretch();
        var context = new SceneObject("SceneContext").AddComponent<SceneContext>();
        var installer = context.SceneObject.AddComponent<LoadingSceneTestInstaller>();
        installer.RootUICanvas = rootUi;
        context.Installers.Add(installer);
    }

    [Fact]
    public void The_root_bindings_make_the_framework_services_with_their_lifetimes()
    {
        // Nothing has been resolved yet, so these instances must come from the installation
        // itself. SingleOrDefault throws on a second match, so together with NotNull each search
        // demands exactly one object.
        Assert.True(ObjectPoolManager.HasInstance);
        Assert.True(AudioService.HasInstance);
        Assert.NotNull(SceneObject.FindObjectsOfType<ScreenManager>().SingleOrDefault());
        Assert.NotNull(SceneObject.FindObjectsOfType<MinimizeAppService>().SingleOrDefault());
        Assert.NotNull(SceneObject.FindObjectsOfType<Fps>().SingleOrDefault());
        Assert.NotNull(Container.Resolve<MizzenConfig>().GetGameConfig<BlueprintConfig>());

        Assert.Same(Container.Resolve<SceneDirector>(), Container.Resolve<SceneDirector>());
        // The interface and the concrete type must lead to the same object; separate bindings
        // would split the screen state between two managers.
        Assert.Same(Container.Resolve<IScreenManager>(), Container.Resolve<ScreenManager>());
        Assert.Same(Container.Resolve<ILogService>(), Container.Resolve<ILogService>());
        Assert.IsType<GameAssets>(Container.Resolve<IGameAssets>());
        Assert.NotNull(Container.Resolve<IHandleUserDataServices>());
        Assert.NotNull(Container.Resolve<PlayerState>());
        Assert.NotNull(Container.Resolve<BlueprintReaderManager>());
        Assert.Same(Container.Resolve<LoadImageHelper>(), Container.Resolve<LoadImageHelper>());
        // Arguments are evaluated from left to right, so the service is resolved before the static
        // Instance is read.
        Assert.Same(Container.Resolve<GameQueueActionServices>(), GameQueueActionServices.Instance);
        Assert.NotNull(Container.Resolve<GameQueueActionContext>());

        // Disposing a timer returns it to the factory's pool, so the next Create hands out the
        // same object.
        var timer = Container.Resolve<AutoCooldownTimer.Factory>().Create();
        timer.Dispose();
        Assert.Same(timer, Container.Resolve<AutoCooldownTimer.Factory>().Create());

        // There is no result to compare: the test passes if firing these signals does not throw.
        Bus.Fire(new UserDataLoadedSignal());
        Bus.Fire(new UpdateTimeAfterFocusSignal());
        Bus.Fire(new PopupBlurBgShowedSignal());
    }

    [Fact]
    public void Loading_the_first_scene_announces_it_and_its_installer_hands_over_the_canvas_and_the_screen_standing_in_it()
    {
        var load = Container.Resolve<SceneDirector>().LoadSingleSceneAsync(Scene);
        // The load needs frames to progress, so the engine is run until the task completes and
        // never blocked on.
        Frames.Until(_engine, () => load.IsCompleted);
        Assert.True(load.IsCompletedSuccessfully);
        // The start signal fires before the name changes, so nothing follows "start ". By the
        // finish signal the name is that of the new scene.
        Assert.Equal(["start ", "finish " + Scene], _signals);

        var screens = Container.Resolve<IScreenManager>();
        Assert.NotNull(screens.RootUICanvas);
        Assert.Same(screens.RootUICanvas!.RootUIShowTransform, screens.CurrentRootScreen);

        // A few frames let the scene's installer finish with the screen before it is requested.
        for (var i = 0; i < 3; i++) _engine.Tick();
        var home = Frames.Result(_engine, screens.GetScreen<HomePresenter>());
        // A single binding means that GetScreen returned the presenter the installer had bound and
        // did not bind it again. Its status is still Closed, since nothing has opened it.
        Assert.Equal(1, home.Bindings);
        Assert.Equal(ScreenStatus.Closed, home.ScreenStatus);
        Assert.Equal(Scene + "/HomeView", home.ScreenId);
    }
}
