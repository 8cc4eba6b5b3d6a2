/*
 * Checks how SceneManager loads, activates and unloads scenes, and which scene owns objects made
 * along the way. A test registers a builder under a name and requests a load, and Tick then
 * carries the work out, so results are read after a tick. The exception is a load of an unknown
 * name, which fails at once. Events and captured objects show the order of the steps and what
 * survives them.
 */
using Engine.Scene;

namespace Engine.Tests.Scene;

[Collection("Engine")]
public sealed class SceneLoadingTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Records whether Awake ran, which tells a scene that was only built from one that was
    /// activated.
    /// </summary>
    private sealed class Probe : Component
    {
        public bool Woke;
        protected override void Awake() => Woke = true;
    }

    private SceneManager Scenes => _t.Runtime.Scenes;

    [Fact]
    public void A_load_without_activation_holds_at_ninety_percent_until_activated()
    {
        Probe? probe = null;
        // The builder's object is captured, so the test can see it exist before the scene is
        // active.
        Scenes.Register("A", _ => probe = new SceneObject("thing").AddComponent<Probe>());
        var op = Scenes.LoadSceneAsync("A", LoadSceneMode.Single, activateOnLoad: false);
        _t.Tick(3);
        // Three ticks are more than a normal load needs here, so the operation is held and not
        // merely slow. The object is built by now but hasn't woken.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.NotNull(probe);
        Assert.False(probe!.Woke);

        // Activate only lifts the hold. The scene becomes active and its objects wake in the next
        // tick.
        op.Activate();
        _t.Tick();
        Assert.True(op.IsDone);
        Assert.True(probe.Woke);
        Assert.Equal("A", Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_single_load_destroys_the_old_scene_but_keeps_persistent_objects()
    {
        var events = new List<string>();
        Scenes.SceneUnloading += s => events.Add("unloading " + s.Name);
        Scenes.SceneActivating += s => events.Add("activating " + s.Name);
        Scenes.SceneLoaded += (s, _) => events.Add("loaded " + s.Name);
        SceneObject? inA = null;
        Scenes.Register("A", _ => inA = new SceneObject("a"));
        Scenes.Register("B", _ => new SceneObject("b"));
        Scenes.LoadSceneAsync("A");
        _t.Tick();
        var kept = new SceneObject("kept");
        // The object was made in A and would go with it. This call takes it out of that fate.
        SceneObject.DontDestroyOnLoad(kept);

        Scenes.LoadSceneAsync("B");
        _t.Tick();
        Assert.True(inA == null);
        Assert.True(kept);
        Assert.NotNull(SceneObject.Find("b"));
        // Even the first load unloads a scene, the runtime's initial "Untitled". The old scene's
        // unloading is announced before the new one activates, and "loaded" comes last.
        Assert.Equal(new[] { "unloading Untitled", "activating A", "loaded A", "unloading A", "activating B", "loaded B" }, events);
    }

    [Fact]
    public void An_additive_load_keeps_the_current_scene_and_unload_removes_only_its_objects()
    {
        Scenes.Register("A", _ => new SceneObject("a"));
        Scenes.Register("B", _ => new SceneObject("b"));
        Scenes.LoadSceneAsync("A");
        _t.Tick();
        var op = Scenes.LoadSceneAsync("B", LoadSceneMode.Additive);
        _t.Tick();
        Assert.NotNull(SceneObject.Find("a"));
        Assert.NotNull(SceneObject.Find("b"));
        // An additive load doesn't change the active scene, so new objects would still go to A.
        Assert.Equal("A", Scenes.ActiveScene.Name);

        // The operation gives access to its scene once loaded. The unload is carried out by the
        // next tick, which also completes the task.
        var unload = Scenes.UnloadSceneAsync(op.Scene!);
        _t.Tick();
        Assert.True(unload.IsCompletedSuccessfully);
        Assert.Null(SceneObject.Find("b"));
        Assert.NotNull(SceneObject.Find("a"));
    }

    [Fact]
    public void An_unknown_scene_fails_its_operation_naming_the_scene()
    {
        var op = Scenes.LoadSceneAsync("Nowhere");
        // No tick is needed: the name is looked up at the request, and the failure is stored in
        // Error, not thrown.
        Assert.True(op.IsDone);
        Assert.Contains("Nowhere", op.Error!.Message);
    }

    [Fact]
    public void Objects_made_while_a_scene_activates_belong_to_it_and_go_with_it()
    {
        Scenes.Register("A", _ => new SceneObject("a"));
        Scenes.Register("B", _ => new SceneObject("b"));
        Probe? madeOnActivation = null;
        SceneObject? madeOnDestroy = null;
        Scenes.SceneActivating += s =>
        {
            // Creates an object while A is activating, the moment when the owning scene could be
            // confused with the outgoing one. The name check keeps B's activation from making
            // another.
            if (s.Name == "A") madeOnActivation = new SceneObject("service").AddComponent<Probe>();
        };
        Scenes.LoadSceneAsync("A");
        _t.Tick();
        var a = Scenes.ActiveScene;
        Assert.Equal("A", a.Name);
        Assert.Same(a, madeOnActivation!.SceneObject.Scene);
        Assert.True(madeOnActivation.Woke);
        // This object belongs to A, so the load of B destroys it, and its OnDestroy then creates
        // "late" in the middle of the change.
        new SceneObject("dying").AddComponent<OnDestroyMaker>().Make = () => madeOnDestroy = new SceneObject("late");

        Scenes.LoadSceneAsync("B");
        _t.Tick();
        Assert.True(madeOnActivation == null);
        Assert.Empty(SceneObject.FindObjectsOfType<Probe>(includeInactive: true));
        // Made while A went: it joins B and goes with B.
        Assert.Equal("B", madeOnDestroy!.Scene.Name);
        // The late object must not keep A loaded or leave an extra scene behind.
        Assert.Single(Scenes.LoadedScenes);

        Scenes.LoadSceneAsync("A");
        _t.Tick();
        // Loading A again removes B's objects, which proves that "late" really belonged to B and
        // not just by name.
        Assert.True(madeOnDestroy == null);
    }

    private sealed class OnDestroyMaker : Component
    {
        /// <summary>
        /// Set by the test after AddComponent. While null, destruction creates nothing.
        /// </summary>
        public Action? Make;
        protected override void OnDestroy() => Make?.Invoke();
    }

    [Fact]
    public void After_unloading_the_active_scene_new_objects_are_found_and_removed_by_the_next_load()
    {
        Scenes.Register("A", _ => new SceneObject("a"));
        var op = Scenes.LoadSceneAsync("A");
        _t.Tick();
        var unloaded = 0;
        Scenes.SceneUnloaded += s => { if (s.Name == "A") unloaded++; };
        var first = Scenes.UnloadSceneAsync(op.Scene!);
        // A second request before the tick, for a scene whose unload is already pending. Both
        // tasks must succeed, but SceneUnloaded may be raised only once.
        var second = Scenes.UnloadSceneAsync(op.Scene!);
        _t.Tick();
        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        Assert.Equal(1, unloaded);

        var stray = new SceneObject("stray");
        Assert.Same(stray, SceneObject.Find("stray"));
        // With the active scene gone, a new object still needs a scene that is listed as loaded,
        // or lookups and the next load would miss it.
        Assert.Contains(stray.Scene, Scenes.LoadedScenes);
        Scenes.LoadSceneAsync("A");
        _t.Tick();
        Assert.True(stray == null);
        // Only A remains, so the scene that held the stray object went with it.
        Assert.Equal(new[] { "A" }, Scenes.LoadedScenes.Select(s => s.Name));
    }
}
