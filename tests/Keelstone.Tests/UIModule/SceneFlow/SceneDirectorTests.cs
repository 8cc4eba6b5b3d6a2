/*
 * Runs SceneDirector against a running engine and checks what a scene load fires, and what the
 * scene name, active scene and asset references are at that moment. The constructor registers
 * three scenes and a texture, then subscribes handlers that write one line per signal to _events.
 * A test starts a load, passes its task to Run, which pumps engine frames until it ends, and
 * compares the lines. SceneDirector.CurrentSceneName is static and outlives a test instance; the
 * shared "Engine" collection keeps xUnit from running these classes in parallel over it.
 */
using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Engine.Signals;
using Keelstone.AssetLibrary;
using Keelstone.Tests.UIModule.Utilities;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.UIModule.SceneFlow;

[Collection("Engine")]
public sealed class SceneDirectorTests : IDisposable
{
    private readonly RunningEngine _engine = new();
    private readonly DiContainer _container;
    private readonly GameAssets _assets = new();
    private readonly SceneDirector _director;
    private readonly List<string> _events = new();

    public SceneDirectorTests()
    {
        foreach (var name in new[] { "A", "B", "C" }) _engine.Runtime.Scenes.Register(name, scene => new SceneObject(scene.Name + " object"));
        _engine.Runtime.Services.Assets.RegisterGeneratedTexture("Coin", () => TextureFactory.Solid("Coin", 4, 4, Color.Gold));
        _container = new DiContainer(_engine.Runtime);
        _container.DeclareSignal<StartLoadingNewSceneSignal>();
        _container.DeclareSignal<FinishLoadingNewSceneSignal>();
        _container.SignalBus.Subscribe<StartLoadingNewSceneSignal>(() => _events.Add("start in " + SceneDirector.CurrentSceneName));
        // Reads the state while the signal is being handled, so "coins 0" shows that the release
        // came before the signal and not just before the task ended.
        _container.SignalBus.Subscribe<FinishLoadingNewSceneSignal>(() =>
            _events.Add($"finish in {SceneDirector.CurrentSceneName}, active {_engine.Runtime.Scenes.ActiveScene.Name}, coins {CoinReferences}"));
        _director = new SceneDirector(_container.SignalBus, _assets);
    }

    public void Dispose() => _engine.Dispose();

    private int CoinReferences => _engine.Runtime.Services.Assets.ReferenceCount("Coin");

    private T Run<T>(Task<T> task) => Frames.Result(_engine, task);

    /// <summary>
    /// Waits for completion without looking at the outcome: a faulted task passes through here
    /// silently, and the caller has to check it.
    /// </summary>
    private void Run(Task task) => Frames.Until(_engine, () => task.IsCompleted);

    [Fact]
    public void A_load_announces_itself_under_the_old_name_and_finishes_after_the_old_scene_s_assets_are_released()
    {
        Run(_director.LoadSingleSceneAsync("A"));
        // The coin is tied to scene "A", so its count of 1 should fall to 0 when B replaces A.
        Run(_assets.LoadAssetAsync<Texture>("Coin", true, "A").Task);
        Assert.Equal(1, CoinReferences);
        _events.Clear();

        var instance = Run(_director.LoadSingleSceneAsync("B"));
        Assert.Equal(["start in A", "finish in B, active B, coins 0"], _events);
        Assert.Equal("B", SceneDirector.CurrentSceneName);
        Assert.Equal("B", instance.Scene!.Name);
    }

    [Fact]
    public void The_first_load_has_no_last_scene_and_releases_nothing_of_other_scenes()
    {
        // Tied to a scene that is not being left, so the count is still 1 at the finish. The null
        // scene name adds nothing to the text, hence "start in ".
        Run(_assets.LoadAssetAsync<Texture>("Coin", true, "Elsewhere").Task);
        Assert.Null(SceneDirector.CurrentSceneName);

        Run(_director.LoadSingleSceneAsync("A"));
        Assert.Equal(["start in ", "finish in A, active A, coins 1"], _events);
    }

    [Fact]
    public void A_failed_load_fails_the_call_without_the_finish_signal_and_keeps_the_new_name()
    {
        Run(_director.LoadSingleSceneAsync("A"));
        _events.Clear();
        var load = _director.LoadSingleSceneAsync("NoSuchScene");
        // The cast picks the overload that only waits, which leaves the fault in the task for the
        // asserts below.
        Run((Task)load);
        Assert.True(load.IsFaulted);
        Assert.Equal(["start in A"], _events);
        Assert.Equal("NoSuchScene", SceneDirector.CurrentSceneName);
    }

    [Fact]
    public void A_load_without_activation_completes_built_and_activates_when_asked()
    {
        Run(_director.LoadSingleSceneAsync("A"));
        var instance = Run(_director.LoadSingleSceneAsync("B", activeOnLoad: false));
        Assert.False(instance.IsActivated);
        Assert.Equal("A", _engine.Runtime.Scenes.ActiveScene.Name);

        Run(instance.ActivateAsync());
        Assert.Equal("B", _engine.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Several_scenes_load_the_first_replacing_the_others_added_and_the_named_one_active_at_the_finish()
    {
        Run(_director.LoadSingleSceneAsync("A"));
        _events.Clear();
        // The first argument names the scene to be active and the rest are loaded in order: B
        // replaces A, then C is added beside it.
        Run(_director.LoadMultipleSceneAsync("C", "B", "C"));

        Assert.Equal(["start in A", "finish in C, active C, coins 0"], _events);
        Assert.Equal(["B", "C"], _engine.Runtime.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void The_engine_loader_fires_the_same_pair_and_unloading_fires_nothing()
    {
        Run(_director.LoadSingleSceneByEngineAsync("A"));
        Assert.Equal(["start in ", "finish in A, active A, coins 0"], _events);

        Run(_director.LoadMultipleSceneAsync("A", "A", "B"));
        _events.Clear();
        Run(_director.UnloadSceneAsync("B"));
        Assert.Empty(_events);
        Assert.Equal(["A"], _engine.Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("A", SceneDirector.CurrentSceneName);
    }
}
