/*
 * Checks what a scene's installer passes to the screen manager and how a manually made screen is
 * announced. A FakeScreenManager bound as IScreenManager records the canvas and roots that Install
 * assigns, and the signal case collects announcements from the container's bus. Signals have to be
 * declared and subscribed before the container starts, because the announcement is made during
 * Start.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.UI;
using Keelstone.Tests.UIModule.Utilities;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.SceneFlow;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;

namespace Keelstone.Tests.UIModule.SceneFlow;

/// <summary>A scene installer that only runs the base part.</summary>
public sealed class PlainSceneInstaller : BaseSceneInstaller
{
}

[Collection("Engine")]
public sealed class SceneInstallerTests : IDisposable
{
    private readonly RunningEngine _engine = new();
    private readonly FakeScreenManager _screens = new();
    private readonly DiContainer _container;

    public SceneInstallerTests()
    {
        _container = new DiContainer(_engine.Runtime);
        _container.Bind<IScreenManager>().FromInstance(_screens);
    }

    public void Dispose() => _engine.Dispose();

    private PlainSceneInstaller Installer(RootUICanvas? canvas)
    {
        // The canvas is set before the installer is handed to Install, which is when it gets read;
        // null stands for a scene without one.
        var installer = new SceneObject("Installer").AddComponent<PlainSceneInstaller>();
        installer.RootUICanvas = canvas;
        return installer;
    }

    [Fact]
    public void The_base_installer_hands_the_canvas_and_its_roots_to_the_screen_manager_and_an_unset_root_is_the_canvas()
    {
        var engineCanvas = RootCanvas.Create();
        var canvas = RootUICanvas.On(engineCanvas);
        // With the overlay root cleared, the canvas's own transform is expected in its place,
        // while the show and hidden roots still come from the engine canvas.
        canvas.RootUIOverlayTransform = null;

        _container.Install(Installer(canvas));
        Assert.Same(canvas, _screens.RootUICanvas);
        Assert.Same(engineCanvas.ShowRoot.Transform, _screens.CurrentRootScreen);
        Assert.Same(engineCanvas.HiddenRoot.Transform, _screens.CurrentHiddenRoot);
        Assert.Same(canvas.Transform, _screens.CurrentOverlayRoot);
    }

    [Fact]
    public void Without_a_canvas_the_screen_manager_keeps_its_roots()
    {
        var earlier = new SceneObject("Earlier").Transform;
        _screens.CurrentRootScreen = earlier;
        _container.Install(Installer(null));
        Assert.Same(earlier, _screens.CurrentRootScreen);
        Assert.Null(_screens.RootUICanvas);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_manual_screen_is_made_once_when_the_container_starts_and_announced_with_its_binding_flag(bool autoBindData)
    {
        var announced = new List<ManualInitScreenSignal>();
        _container.DeclareSignal<ManualInitScreenSignal>();
        _container.SignalBus.Subscribe<ManualInitScreenSignal>(announced.Add);
        _container.InitScreenManually<RewardPopup>(autoBindData);
        // InitScreenManually by itself announces nothing; the presenter is made and signalled by
        // Start.
        Assert.Empty(announced);

        _container.Start();
        var presenter = Assert.Single(announced).ScreenPresenter;
        Assert.Same(_container.Resolve<RewardPopup>(), presenter);
        Assert.Equal(autoBindData, announced[0].IncludingBindData);
        // Counted again after Resolve, which must return the announced presenter without
        // announcing a second one.
        Assert.Single(announced);
    }
}
