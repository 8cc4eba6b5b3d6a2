/*
 * Checks what entering the main scene sets up: the canvas and cameras, the sandbox signals, the
 * element managers and the character pool's warm-up. The constructor starts a headless game and
 * installs a StagedSandbox for the scene, and Enter then loads a scene and returns its container.
 * Most assertions compare that container with the project's, which lives on across scenes, to show
 * which objects belong to one visit only. ProbeManager is registered in a process-wide registry to
 * count how often a manager is started.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.ObjectPool;
using Keelstone.Utilities.Utils;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.AbilitySystem;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Scenes;

namespace Vornic.Zestrel.Tests.Scenes;

[Collection("Engine")]
public sealed class MainSceneTests : IDisposable
{
    /// <summary>
    /// Static, so that instances of this class share one lock around the check and the registration
    /// that follows it.
    /// </summary>
    private static readonly object RegistryGate = new();
    private readonly ZestrelGame _game = new();
    private readonly HeadlessHost _host;

    public MainSceneTests()
    {
        // The registry lives for the process: any later main scene of this test run also makes the probe, harmlessly.
        lock (RegistryGate)
        {
            // The constructor runs once for each test while the registry stays, so without this
            // check the probe would be registered again every time.
            if (!DerivedTypeRegistry.Shared.IsRegisteredImplementation(typeof(ProbeManager)))
                DerivedTypeRegistry.Shared.Register<IElementManager>(typeof(ProbeManager));
        }
        _host = new HeadlessHost(_game);
        Assert.True(_host.Start());
        // The scene's bindings alone: the editor's screen, which needs the loaded tables, stays shut.
        _game.Project!.RegisterSceneInstallers(StaticVariable.Scene.MainScene, c => c.BindInstance(new StagedSandbox()));
    }

    public void Dispose() => _host.Dispose();

    private DiContainer Project => _game.Project!.Container;

    private DiContainer Enter(string sceneName = StaticVariable.Scene.MainScene)
    {
        // The load only advances while the host runs frames, so it is polled through RunUntil;
        // blocking on the task here would stall it.
        var load = Project.Resolve<SceneDirector>().LoadSingleSceneAsync(sceneName);
        Assert.True(_host.RunUntil(() => load.IsCompleted));
        // A failed task also counts as completed; this rethrows its exception, so a broken load
        // fails here with its real cause.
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
        // The screen manager belongs to the project and outlives scenes, so each entry has to
        // point it at the new scene's canvas and roots.
        var screens = Project.Resolve<IScreenManager>();
        Assert.Same(canvas, screens.RootUICanvas);
        Assert.Same(canvas.RootUIShowTransform, screens.CurrentRootScreen);
        Assert.Same(canvas.RootUIOverlayTransform, screens.CurrentOverlayRoot);
        // Declared on the scene's bus and not on the project's, so subscriptions to these signals
        // end with the scene.
        foreach (var signal in new[] { typeof(SelectCharacterSignal), typeof(SelectElementSignal), typeof(SelectedElementDestroyedSignal), typeof(ResizeEventSignal), typeof(PleaseClickHelpSignal) })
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
        // Exactly 1 shows that the manager was started, and not started twice although it is bound
        // under several types.
        Assert.Equal(1, manager.Initialized);
        Assert.Contains(manager, first.ResolveAll<IElementManager>());
        Assert.Null(Project.TryResolve<ProbeManager>());

        // Left for another scene and entered again, as the settings popup's exit and the map select's Play do.
        Enter(StaticVariable.Scene.LoadingScene);
        // Leaving disposes the old container, so a manager kept from the first visit belongs to a
        // dead scene.
        Assert.True(first.IsDisposed);
        var second = Enter();
        var again = second.Resolve<ProbeManager>();
        Assert.NotSame(manager, again);
        Assert.Equal(1, again.Initialized);
    }

    [Fact]
    public void Entering_makes_the_nine_kind_managers_and_the_game_manager_each_with_its_own_factory_and_one_editor_state()
    {
        var scene = Enter();

        var managers = scene.ResolveAll<IElementManager>();
        // The order is part of the check, with GameManager last. The probe is filtered out because
        // the constructor registers it beside the real managers.
        Assert.Equal(
            [typeof(BomManager), typeof(CharacterManager), typeof(ClotheManager), typeof(GunManager), typeof(MapManager), typeof(StabbingManager),
             typeof(SyringeManager), typeof(ToolsManager), typeof(VehicleManager), typeof(GameManager)],
            managers.Select(m => m.GetType()).Where(t => t != typeof(ProbeManager)));
        Assert.Same(scene.Resolve<CharacterManager>(), managers.OfType<CharacterManager>().Single());
        // Resolving twice must give the same object: a transient binding would hand each user its
        // own editor state.
        Assert.Same(scene.Resolve<IGEManager>(), scene.Resolve<IGEManager>());
        Assert.NotNull(scene.Resolve<AbilityManager>());
        // A kind's factory reaches its manager only.
        Assert.Null(scene.TryResolve<CharacterPresenter.Factory>());
        Assert.Null(Project.TryResolve<IGEManager>());
    }

    [Fact]
    public async Task A_character_spawned_at_once_on_entry_gets_its_view_while_the_pool_warms_up_and_stays()
    {
        // The tables as the loading scene leaves them, so the warm-up has every character to go through.
        var items = Project.Resolve<IGEItemBlueprint>();
        // Filled before Enter because the warm-up starts with the scene; with an empty table it
        // would have no characters to go through.
        await items.DeserializeFromCsv(Tests.Blueprints.PackagedTables.Text(typeof(IGEItemBlueprint)));
        var scene = Enter();
        var manager = scene.Resolve<CharacterManager>();
        var row = items["CharacterSoldier"];

        // Opened after the entry, so only messages from spawning and warming up are judged.
        using var log = new CapturingLogSink();

        var character = manager.CreateElement(new CharacterModel(new Vector3(0, 2, 0), row));
        // CreateElement returns before the view exists; the view turns up in a later frame, while
        // the warm-up may still be working.
        Assert.True(_host.RunUntil(() => character.View != null));
        // More frames let the warm-up carry on after the view has arrived, which is when it could
        // wrongly take the character's copy away.
        _host.RunFrames(30);

        Assert.Same(character, Assert.Single(manager.Entities));
        Assert.False(character.View!.IsDestroyed);
        Assert.Equal(1, manager.CountCharactersWithView());
        // The warm-up went through every character and left no copy of its own, spawned or waiting.
        var pool = Project.Resolve<ObjectPoolManager>();
        foreach (var key in items.Values.Where(r => r.Type == "Character").Select(r => r.PrefabName))
        {
            var template = _host.Runtime.Templates.Get(key);
            // Only the soldier's template may have a live copy, the one spawned above. Any other
            // character expects 0 spawned, and each expects 0 pooled.
            Assert.Equal(key == row.PrefabName ? 1 : 0, pool.CountSpawned(template));
            Assert.Equal(0, pool.CountPooled(template));
        }
        Assert.DoesNotContain(log.Entries, e => e.Kind is LogKind.Error or LogKind.Exception);
    }

    /// <summary>An element manager that only counts its start.</summary>
    public sealed class ProbeManager : IElementManager
    {
        public int Initialized { get; private set; }

        /// <summary>
        /// A counter and not a flag, so a second start shows as 2.
        /// </summary>
        public void Initialize() => Initialized++;

        public void DisposeAllElement()
        {
        }
    }
}
