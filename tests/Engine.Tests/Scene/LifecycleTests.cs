/*
 * Checks when component callbacks run, how destruction, activation and parenting behave, and what
 * the lookups return. Most tests build objects in a fresh runtime, advance it with Tick and
 * compare the calls logged by Recorder. That log is static and outlives a single test, so a test
 * that reads it clears it first. Destroyed objects compare equal to null although the variables
 * still hold them, and the assertions rely on this.
 */
using Engine.Scene;

namespace Engine.Tests.Scene;

[Collection("Engine")]
public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so each test gets its own runtime and
    /// Dispose shuts it down.
    /// </summary>
    private readonly TestRuntime _t = new();

    public void Dispose() => _t.Dispose();

    private sealed class Recorder : Component
    {
        /// <summary>
        /// Shared by all instances, which puts the callbacks of several components into one
        /// sequence.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Id = "";

        protected override void Awake() => Calls.Add(Id + ".Awake");
        protected override void OnEnable() => Calls.Add(Id + ".OnEnable");
        protected override void Start() => Calls.Add(Id + ".Start");
        protected override void FixedUpdate() => Calls.Add(Id + ".FixedUpdate");
        protected override void Update() => Calls.Add(Id + ".Update");
        protected override void LateUpdate() => Calls.Add(Id + ".LateUpdate");
        protected override void OnDisable() => Calls.Add(Id + ".OnDisable");
        protected override void OnDestroy() => Calls.Add(Id + ".OnDestroy");
    }

    /// <summary>
    /// Fails in each Update, to show that an exception stays confined to its component.
    /// </summary>
    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Callbacks_run_in_engine_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        Recorder.Calls.Clear();
        var o = new SceneObject("a");
        var r = o.AddComponent<Recorder>();
        r.Id = "a";
        // Start isn't part of AddComponent. It waits for the first tick.
        Assert.DoesNotContain(Recorder.Calls, c => c.EndsWith("Start"));

        _t.Tick();
        // Id is set after AddComponent, so Awake and OnEnable (which run inside it) log without it.
        Assert.Equal(new[] { ".Awake", ".OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Recorder.Calls);

        Recorder.Calls.Clear();
        SceneObject.Destroy(o);
        // Destroy only marks the object. Until the frame ends it still converts to true and gets
        // its updates, as the next tick's log shows.
        Assert.True(o);
        Assert.False(o.IsDestroyed);
        _t.Tick();
        // The last frame runs in full before OnDisable and OnDestroy, and there is no second
        // Start.
        Assert.Equal(new[] { "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, Recorder.Calls);
        // The variable still holds a reference, so this passes through the engine's own equality,
        // which treats a destroyed object as null. Assert.Null would compare the plain reference
        // and fail.
        Assert.True(o == null);
        Assert.True(r == null);
    }

    [Fact]
    public void Inactive_objects_wake_only_when_activated_and_disabling_stops_updates()
    {
        Recorder.Calls.Clear();
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform, false);
        // Under an inactive parent, AddComponent doesn't run Awake. Id is therefore set in time,
        // and the later entries carry the "c" that the first test's Awake lacks.
        child.AddComponent<Recorder>().Id = "c";
        _t.Tick();
        Assert.Empty(Recorder.Calls);

        parent.SetActive(true);
        // Activation wakes the child inside SetActive, before any tick. Start still waits for the
        // next one.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, Recorder.Calls);
        _t.Tick();
        Assert.Contains("c.Start", Recorder.Calls);

        Recorder.Calls.Clear();
        parent.SetActive(false);
        _t.Tick();
        // OnDisable comes from SetActive itself, and the tick after it adds nothing.
        Assert.Equal(new[] { "c.OnDisable" }, Recorder.Calls);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_its_path_and_the_loop_goes_on()
    {
        using var log = new Diagnostics.CapturingLogSink();
        Recorder.Calls.Clear();
        var root = new SceneObject("root");
        var bad = new SceneObject("bad");
        bad.Transform.SetParent(root.Transform);
        bad.AddComponent<Thrower>();
        new SceneObject("good").AddComponent<Recorder>().Id = "g";
        _t.Tick(2);
        // The path names the parent as well, so the log entry points to one object in the
        // hierarchy.
        Assert.Contains(log.Entries, e => e.Kind == Diagnostics.LogKind.Exception && e.ContextPath == "root/bad");
        // Two ticks give two updates of the good component, although the other one threw in both.
        Assert.Equal(2, Recorder.Calls.Count(c => c == "g.Update"));
    }

    [Fact]
    public void Lookups_find_components_on_self_children_parents_and_scene_wide()
    {
        var root = new SceneObject("root") { Tag = "Ground" };
        var mid = new SceneObject("mid");
        mid.Transform.SetParent(root.Transform);
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(mid.Transform);
        var rec = leaf.AddComponent<Recorder>();
        // An inactive leaf separates the two forms of lookup: the default one skips it, and
        // includeInactive finds it.
        leaf.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(rec, root.GetComponentInChildren<Recorder>(includeInactive: true));
        var cam = root.AddComponent<Engine.Rendering.Camera>();
        Assert.Same(cam, leaf.GetComponentInParent<Engine.Rendering.Camera>(includeInactive: true));
        // Find takes a path below the starting transform, without "root", whereas GetPath includes
        // the root's name.
        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));
        Assert.Equal("root/mid/leaf", leaf.GetPath());
        Assert.Same(root, SceneObject.FindWithTag("Ground"));
        Assert.Empty(SceneObject.FindObjectsOfType<Recorder>());
        Assert.Single(SceneObject.FindObjectsOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Scene_wide_lookups_skip_destroyed_components_and_keep_creation_order_through_mass_removals()
    {
        var all = Enumerable.Range(0, 12).Select(i => new SceneObject("r" + i).AddComponent<Recorder>()).ToList();
        // Removes the even indices and 1, seven of twelve, which leaves 3, 5, 7, 9 and 11. So many
        // gaps at once test whether any clean-up of the engine's list keeps the order.
        foreach (var r in all.Where((_, i) => i % 2 == 0 || i == 1)) SceneObject.DestroyImmediate(r);
        var later = new SceneObject("late").AddComponent<Recorder>();
        // A further removal after an addition checks that positions are still right once the list
        // has changed both ways.
        SceneObject.DestroyImmediate(all[3]);

        var expected = new[] { all[5], all[7], all[9], all[11], later };
        Assert.Equal(expected, SceneObject.FindObjectsOfType<Recorder>());
        Assert.Same(all[5], SceneObject.FindObjectOfType<Recorder>());
        // The per-frame form refills the caller's list in place of what it held.
        var found = new List<Recorder> { all[0], later };
        // The list starts with a destroyed component and one that is also a result, so leftovers
        // would show as extra or repeated entries.
        SceneObject.FindObjectsOfType(found);
        Assert.Equal(expected, found);
    }

    [Fact]
    public void World_pose_follows_the_parent_and_negative_scale_mirrors()
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new Microsoft.Xna.Framework.Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Microsoft.Xna.Framework.Vector3(-1, 1, 1);
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform, false);
        // The parent's X scale of -1 mirrors the offset: 10 + 2 × -1 = 8. Y is just 1.
        child.Transform.LocalPosition = new Microsoft.Xna.Framework.Vector3(2, 1, 0);

        Assert.Equal(8f, child.Transform.Position.X, 4);
        Assert.Equal(1f, child.Transform.Position.Y, 4);
        Assert.Equal(-1f, child.Transform.LossyScale.X, 4);

        // Keeping the world position rewrites the local one. Otherwise the local X of 2 would
        // become the world X.
        child.Transform.SetParent(null, worldPositionStays: true);
        Assert.Equal(8f, child.Transform.Position.X, 4);
    }

    [Fact]
    public void A_template_whose_builder_throws_leaves_nothing_behind()
    {
        var template = new ObjectTemplate("broken", root =>
        {
            new SceneObject("part").Transform.SetParent(root.Transform, false);
            root.AddComponent<Recorder>();
            // Thrown after a child and a component exist, so Instantiate has a half-built tree to
            // remove before the exception reaches the caller.
            throw new InvalidOperationException("bad wiring");
        });
        Assert.Throws<InvalidOperationException>(() => template.Instantiate());
        // Inactive objects are included, because a leftover that never woke would escape the
        // default lookup.
        Assert.Empty(SceneObject.FindObjectsOfType<Recorder>(includeInactive: true));
        Assert.DoesNotContain(_t.Runtime.Scenes.ActiveScene.AllObjects(), o => o.Name is "broken" or "part");
    }

    [Fact]
    public void Reparenting_under_a_destroyed_parent_leaves_a_live_root_at_its_world_pose()
    {
        var parent = new SceneObject("gone");
        SceneObject.DestroyImmediate(parent);
        var child = new SceneObject("c");
        child.Transform.Position = new Microsoft.Xna.Framework.Vector3(3, 4, 0);
        child.AddComponent<Recorder>();
        // The destroyed parent's transform can still be reached through the variable. Attaching to
        // it must leave the child a root, or the child would hang below an object that is no
        // longer in the scene.
        child.Transform.SetParent(parent.Transform);

        Assert.Null(child.Transform.Parent);
        Assert.True(child.ActiveInHierarchy);
        Assert.Contains(child, _t.Runtime.Scenes.ActiveScene.RootObjects);
        // The component must still be listed exactly once, neither lost nor registered again by
        // the failed move.
        Assert.Single(SceneObject.FindObjectsOfType<Recorder>());
        Assert.Equal(3f, child.Transform.Position.X, 4);
    }
}
