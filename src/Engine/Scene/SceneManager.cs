using Engine.Diagnostics;

namespace Engine.Scene;

/// <summary>
/// Scenes built in code and loaded by name. Loads are carried out in the loop's scene-work phase: the scene is
/// built inactive, held at progress 0.9 until activation is allowed, then (single mode) the old scenes are
/// destroyed, <see cref="SceneActivating"/> runs (the scene container is built there) and the objects activate.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<PendingLoad> _pending = new();
    private readonly List<(Scene Scene, TaskCompletionSource Done)> _pendingUnloads = new();
    private readonly LifecycleManager _lifecycle;
    private Scene? _building;
    private int _nextHandle;

    public SceneManager(LifecycleManager lifecycle)
    {
        _lifecycle = lifecycle;
        Persistent = NewScene(PersistentSceneName);
        Persistent.IsActivated = true;
        ActiveScene = NewScene("Untitled");
        ActiveScene.IsActivated = true;
        _loaded.Add(ActiveScene);
    }

    /// <summary>The scene that holds objects kept across scene loads.</summary>
    public Scene Persistent { get; }

    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Raised before a scene's objects are destroyed.</summary>
    public event Action<Scene>? SceneUnloading;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>Raised after a scene is built and before its objects activate.</summary>
    public event Action<Scene>? SceneActivating;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? ActiveSceneChanged;

    internal Scene TargetSceneForNewObjects => _building ?? ActiveScene;

    public bool HasScene(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> RegisteredScenes => _builders.Keys;

    /// <summary>Registers the code that builds a scene's objects.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _builders[name] = build ?? throw new ArgumentNullException(nameof(build));
    }

    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single, bool activateOnLoad = true)
    {
        var op = new SceneLoadOperation(name, mode, activateOnLoad);
        if (!_builders.TryGetValue(name, out var builder))
        {
            op.Fail(new InvalidOperationException($"Scene '{name}' is not registered. Registered scenes: {string.Join(", ", _builders.Keys)}"));
            return op;
        }
        _pending.Add(new PendingLoad(op, builder));
        return op;
    }

    public Task UnloadSceneAsync(Scene scene)
    {
        var done = new TaskCompletionSource();
        if (!scene.IsLoaded || ReferenceEquals(scene, Persistent))
        {
            done.SetException(new InvalidOperationException($"Scene '{scene.Name}' is not loaded."));
            return done.Task;
        }
        foreach (var (pending, pendingDone) in _pendingUnloads)
        {
            // Unloading twice would raise the unload events twice.
            if (ReferenceEquals(pending, scene)) return pendingDone.Task;
        }
        _pendingUnloads.Add((scene, done));
        return done.Task;
    }

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded) throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");
        if (ReferenceEquals(ActiveScene, scene)) return;
        ActiveScene = scene;
        ActiveSceneChanged?.Invoke(scene);
    }

    /// <summary>Builds, activates and unloads what was asked for; called once per frame by the loop.</summary>
    public void ProcessPending()
    {
        foreach (var (scene, done) in _pendingUnloads.ToArray())
        {
            _pendingUnloads.Remove((scene, done));
            try
            {
                Unload(scene);
                done.TrySetResult();
            }
            catch (Exception e)
            {
                done.TrySetException(e);
            }
        }

        // In request order; a load waiting for activation holds back the ones after it, as in the engine we mimic.
        while (_pending.Count > 0)
        {
            var load = _pending[0];
            if (load.Scene is null && !Build(load))
            {
                _pending.RemoveAt(0);
                continue;
            }
            if (!load.Operation.AllowSceneActivation) break;
            _pending.RemoveAt(0);
            Activate(load);
        }
    }

    private bool Build(PendingLoad load)
    {
        var scene = NewScene(load.Operation.SceneName);
        _building = scene;
        try
        {
            load.Builder(scene);
            load.Scene = scene;
            load.Operation.Progress = 0.9f;
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            foreach (var o in scene.RootObjects.ToArray()) _lifecycle.DestroyNow(o);
            load.Operation.Fail(e);
            return false;
        }
        finally
        {
            _building = null;
        }
    }

    private void Activate(PendingLoad load)
    {
        var scene = load.Scene!;
        var single = load.Operation.Mode == LoadSceneMode.Single;
        // Objects made while the old scenes go and the new scene's container is built belong to the new scene,
        // not to a stand-in that no later load would clean up.
        _building = scene;
        try
        {
            if (single)
            {
                foreach (var old in _loaded.ToArray()) Unload(old, replaceActive: false);
            }
            scene.IsLoaded = true;
            _loaded.Add(scene);
            if (single || ActiveScene is null || !ActiveScene.IsLoaded) SetActiveScene(scene);
            SceneActivating?.Invoke(scene);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            load.Operation.Fail(e);
            return;
        }
        finally
        {
            _building = null;
        }

        try
        {
            scene.IsActivated = true;
            foreach (var root in scene.RootObjects.ToArray())
            {
                if (root.ActiveSelf && !root.IsDestroyed) _lifecycle.HierarchyActivationChanged(root, true);
            }
            SceneLoaded?.Invoke(scene, load.Operation.Mode);
            load.Operation.Succeed(scene);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            load.Operation.Fail(e);
        }
    }

    private void Unload(Scene scene, bool replaceActive = true)
    {
        SceneUnloading?.Invoke(scene);
        foreach (var root in scene.RootObjects.ToArray()) _lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        scene.IsActivated = false;
        _loaded.Remove(scene);
        if (replaceActive && ReferenceEquals(ActiveScene, scene))
        {
            // Keep a valid target for new objects until the next scene activates.
            ActiveScene = _loaded.FirstOrDefault() ?? NewPlaceholder();
        }
        SceneUnloaded?.Invoke(scene);
    }

    private Scene NewPlaceholder()
    {
        var s = NewScene("Untitled");
        s.IsActivated = true;
        s.IsLoaded = true;
        // Loaded like the start-up scene, so its objects are found and the next single load removes them.
        _loaded.Add(s);
        return s;
    }

    internal void MoveToPersistent(SceneObject root)
    {
        if (ReferenceEquals(root.RootScene, Persistent)) return;
        var wasActive = root.ActiveInHierarchy;
        root.RootScene?.RemoveRoot(root);
        root.SetRootScene(Persistent);
        Persistent.AddRoot(root);
        if (!wasActive && root.ActiveInHierarchy) _lifecycle.HierarchyActivationChanged(root, true);
    }

    /// <summary>Every loaded scene including the persistent one.</summary>
    public IEnumerable<Scene> AllScenes()
    {
        foreach (var s in _loaded) yield return s;
        yield return Persistent;
    }

    public SceneObject? FindObjectByName(string name)
    {
        foreach (var scene in AllScenes())
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.Name == name && o.ActiveInHierarchy) return o;
            }
        }
        return null;
    }

    public IEnumerable<SceneObject> FindObjectsWithTag(string tag)
    {
        foreach (var scene in AllScenes())
        {
            foreach (var o in scene.AllObjects())
            {
                if (o.Tag == tag && o.ActiveInHierarchy) yield return o;
            }
        }
    }

    private Scene NewScene(string name)
    {
        var s = new Scene(name, ++_nextHandle);
        if (name == PersistentSceneName) s.IsLoaded = true;
        return s;
    }

    private sealed class PendingLoad(SceneLoadOperation operation, Action<Scene> builder)
    {
        public SceneLoadOperation Operation { get; } = operation;
        public Action<Scene> Builder { get; } = builder;
        public Scene? Scene { get; set; }
    }
}
