using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.Utils;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Scenes;

namespace Vornic.Zestrel.Tests.Scenes;

[Collection("Engine")]
public sealed class MainSceneTests : IDisposable
{
    private static readonly object RegistryGate = new();
    private readonly ZestrelGame _game = new();
    private readonly HeadlessHost _host;

    public MainSceneTests()
    {
        // The registry lives for the process: any later main scene of this test run also makes the probe, harmlessly.
        lock (RegistryGate)
        {
            if (!DerivedTypeRegistry.Shared.IsRegisteredImplementation(typeof(ProbeManager)))
                DerivedTypeRegistry.Shared.Register<IElementManager>(typeof(ProbeManager));
        }
        _host = new HeadlessHost(_game);
        Assert.True(_host.Start());
    }

    public void Dispose() => _host.Dispose();

    private DiContainer Project => _game.Project!.Container;

    private DiContainer Enter(string sceneName = StaticVariable.Scene.MainScene)
    {
        var load = Project.Resolve<SceneDirector>().LoadSingleSceneAsync(sceneName);
        Assert.True(_host.RunUntil(() => load.IsCompleted));
        load.GetAwaiter().GetResult();
        var scene = _host.Runtime.Scenes.ActiveScene;
        Assert.Equal(sceneName, scene.Name);
        return ProjectContext.Current!.GetSceneContainer(scene)!;
    }

    [Fact]
    public void Entering_hands_the_scenes_canvas_to_the_screen_manager_declares_the_sandbox_signals_there_and_places_both_cameras()
    {
        var scene = Enter();

        var canvas = Assert.Single(SceneObject.FindObjectsOfType<RootUICanvas>());
        var screens = Project.Resolve<IScreenManager>();
        Assert.Same(canvas, screens.RootUICanvas);
        Assert.Same(canvas.RootUIShowTransform, screens.CurrentRootScreen);
        Assert.Same(canvas.RootUIOverlayTransform, screens.CurrentOverlayRoot);
        foreach (var signal in new[] { typeof(SelectElementSignal), typeof(SelectedElementDestroyedSignal), typeof(ResizeEventSignal), typeof(PleaseClickHelpSignal) })
        {
            Assert.True(scene.SignalBus.IsSignalDeclared(signal), signal.Name);
            Assert.False(Project.SignalBus.IsSignalDeclared(signal), signal.Name);
        }

        Assert.NotNull(SceneObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>());
        var rig = SceneObject.FindWithTag(MainSceneBuilder.VirtualCameraTag)?.GetComponent<VirtualCamera>();
        Assert.NotNull(rig);
        Assert.Equal(new Vector3(0f, 3f, -10f), rig.Transform.Position);
        Assert.Equal(5f, rig.OrthographicSize);
    }

    [Fact]
    public void Every_registered_element_manager_is_made_at_entry_under_its_interfaces_and_made_anew_when_entered_again()
    {
        var first = Enter();
        var manager = first.Resolve<ProbeManager>();
        Assert.Equal(1, manager.Initialized);
        Assert.Same(manager, first.Resolve<IElementManager>());
        Assert.Null(Project.TryResolve<ProbeManager>());

        // Left for another scene and entered again, as the settings popup's exit and the map select's Play do.
        Enter(StaticVariable.Scene.LoadingScene);
        Assert.True(first.IsDisposed);
        var second = Enter();
        var again = second.Resolve<ProbeManager>();
        Assert.NotSame(manager, again);
        Assert.Equal(1, again.Initialized);
    }

    /// <summary>An element manager that only counts its start.</summary>
    public sealed class ProbeManager : IElementManager
    {
        public int Initialized { get; private set; }

        public void Initialize() => Initialized++;

        public void DisposeAllElement()
        {
        }
    }
}
