using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Injection;

/// <summary>
/// The project-wide container of one runtime and the scene containers under it.
/// <para>
/// <see cref="Create(EngineRuntime, IInstaller[])"/> builds the project container (its objects survive scene
/// changes), runs the installers in order, starts it, and hooks the runtime's scenes: when a scene activates
/// (<see cref="SceneManager.SceneActivating"/>, after its objects were built and before they activate) a child
/// container is built for it with the installers registered for that scene name (<see cref="RegisterSceneInstallers(string, Type[])"/>),
/// then those listed on the scene's <see cref="SceneContext"/> component; the scene's components with [Inject]
/// members are injected, the container starts (eager creation, Initialize), and its ticks run until the scene
/// unloads (<see cref="SceneManager.SceneUnloading"/>), when it is disposed. The project container is disposed when
/// the runtime quits or this context is disposed.
/// </para>
/// </summary>
public sealed class ProjectContext : IDisposable
{
    private static ProjectContext? _current;

    private readonly Dictionary<string, List<Action<DiContainer>>> _sceneInstallers = new(StringComparer.Ordinal);
    private readonly List<(Scene.Scene Scene, SceneContext Context)> _scenes = new();
    private bool _disposed;

    static ProjectContext()
    {
        EngineRuntime.RegisterStaticReset(() => _current = null);
    }

    private ProjectContext(EngineRuntime runtime)
    {
        Runtime = runtime;
        Container = new DiContainer(runtime) { KeepsObjectsAcrossScenes = true };
    }

    /// <summary>The context of the running runtime, or none.</summary>
    public static ProjectContext? Current
    {
        get
        {
            var c = _current;
            return c != null && !c._disposed && EngineRuntime.HasCurrent && ReferenceEquals(c.Runtime, EngineRuntime.Current) ? c : null;
        }
    }

    /// <summary>The project container of the running runtime; fails when none was created.</summary>
    public static DiContainer ProjectContainer => (Current ?? throw new InvalidOperationException("No project container: call ProjectContext.Create(runtime, ...) at start-up.")).Container;

    public EngineRuntime Runtime { get; }

    public DiContainer Container { get; }

    /// <summary>Builds, installs and starts the project container of <paramref name="runtime"/>, with the installers run in order.</summary>
    public static ProjectContext Create(EngineRuntime runtime, params IInstaller[] installers) =>
        Create(runtime, c =>
        {
            foreach (var installer in installers) c.Install(installer);
        });

    /// <summary>The same with installer classes, each built by the container.</summary>
    public static ProjectContext Create(EngineRuntime runtime, params Type[] installerTypes) =>
        Create(runtime, c =>
        {
            foreach (var t in installerTypes) c.Install(t);
        });

    public static ProjectContext Create(EngineRuntime runtime, Action<DiContainer> install)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(install);
        _current?.Dispose();
        var context = new ProjectContext(runtime);
        _current = context;
        try
        {
            install(context.Container);
            context.Container.Start();
        }
        catch
        {
            context.Dispose();
            throw;
        }
        runtime.Scenes.SceneActivating += context.OnSceneActivating;
        runtime.Scenes.SceneUnloading += context.OnSceneUnloading;
        runtime.Quitting += context.Dispose;
        return context;
    }

    /// <summary>The installers that build the container of every scene of this name, in order (after those registered before).</summary>
    public void RegisterSceneInstallers(string sceneName, params Type[] installerTypes)
    {
        foreach (var t in installerTypes)
        {
            if (!typeof(IInstaller).IsAssignableFrom(t)) throw new ArgumentException($"'{t.Name}' is not an installer.", nameof(installerTypes));
            RegisterSceneInstallers(sceneName, c => c.Install(t));
        }
    }

    public void RegisterSceneInstaller<TInstaller>(string sceneName) where TInstaller : IInstaller => RegisterSceneInstallers(sceneName, typeof(TInstaller));

    public void RegisterSceneInstallers(string sceneName, Action<DiContainer> install)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        ArgumentNullException.ThrowIfNull(install);
        if (!_sceneInstallers.TryGetValue(sceneName, out var list)) _sceneInstallers[sceneName] = list = new();
        list.Add(install);
    }

    /// <summary>The container of a loaded scene, or none.</summary>
    public DiContainer? GetSceneContainer(Scene.Scene scene)
    {
        foreach (var (s, ctx) in _scenes)
        {
            if (ReferenceEquals(s, scene) && ctx.HasContainer) return ctx.Container;
        }
        return null;
    }

    /// <summary>The container of the active scene, else of the first loaded scene that has one, else the project container.</summary>
    public DiContainer GetCurrentContainer() => FindCurrentSceneContext()?.Container ?? Container;

    internal SceneContext? FindCurrentSceneContext()
    {
        var active = Runtime.Scenes.ActiveScene;
        SceneContext? first = null;
        foreach (var (scene, ctx) in _scenes)
        {
            if (!ctx.HasContainer) continue;
            if (ReferenceEquals(scene, active)) return ctx;
            first ??= ctx;
        }
        return first;
    }

    private void OnSceneActivating(Scene.Scene scene)
    {
        if (_disposed) return;
        var context = FindSceneContext(scene) ?? CreateSceneContextObject(scene);
        var container = Container.CreateSubContainer();
        container.OwnerScene = scene;
        context.Attach(this, container, scene);
        _scenes.Add((scene, context));
        try
        {
            // The objects the scene's builder made; objects the container makes while installing are injected already.
            var built = scene.RootObjects.ToArray();
            if (_sceneInstallers.TryGetValue(scene.Name, out var installs))
            {
                foreach (var install in installs) install(container);
            }
            foreach (var installer in context.Installers) container.Install(installer);
            var installers = new HashSet<object>(context.Installers, ReferenceEqualityComparer.Instance);
            foreach (var root in built) container.InjectSceneObject(root, c => !installers.Contains(c));
            container.Start();
        }
        catch (Exception e)
        {
            EngineLog.Error($"[Injection] The container of scene '{scene.Name}' could not be built: {e.Message}");
            throw;
        }
    }

    private void OnSceneUnloading(Scene.Scene scene)
    {
        for (var i = _scenes.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_scenes[i].Scene, scene)) continue;
            var ctx = _scenes[i].Context;
            _scenes.RemoveAt(i);
            ctx.DisposeContainer();
        }
    }

    private static SceneContext? FindSceneContext(Scene.Scene scene)
    {
        foreach (var o in scene.AllObjects())
        {
            var c = o.GetComponent<SceneContext>();
            if (c != null) return c;
        }
        return null;
    }

    private SceneContext CreateSceneContextObject(Scene.Scene scene)
    {
        var obj = new SceneObject("SceneContext", Runtime);
        SceneObjectPlacement.MoveRoot(obj, scene);
        return obj.AddComponent<SceneContext>();
    }

    /// <summary>Disposes every scene container, then the project container, and unhooks the runtime.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Runtime.Scenes.SceneActivating -= OnSceneActivating;
        Runtime.Scenes.SceneUnloading -= OnSceneUnloading;
        Runtime.Quitting -= Dispose;
        for (var i = _scenes.Count - 1; i >= 0; i--) _scenes[i].Context.DisposeContainer();
        _scenes.Clear();
        Container.Dispose();
        if (ReferenceEquals(_current, this)) _current = null;
    }
}

/// <summary>
/// The holder of a scene's container, on a scene object. A scene builder may add one and list installers on it
/// (run after the ones registered for the scene name); otherwise one is made when the scene activates.
/// </summary>
public sealed class SceneContext : Component
{
    private static SceneContext? _cached;
    private DiContainer? _container;

    /// <summary>Installers of this scene (plain installers or <see cref="ComponentInstaller"/> components), run in order.</summary>
    public List<IInstaller> Installers { get; } = new();

    public bool HasContainer => _container is { IsDisposed: false };

    /// <summary>The scene's container; fails before the scene activated or after it unloaded.</summary>
    public DiContainer Container => HasContainer ? _container! : throw new InvalidOperationException($"The scene context of '{SceneObject?.Scene.Name}' has no live container.");

    public Scene.Scene? OwnerScene { get; private set; }

    /// <summary>
    /// The container of the current scene: a cached scene context, refreshed when its object was destroyed or its
    /// container disposed (after a scene change), looked up as the active scene's, else the first loaded scene's;
    /// the project container when no scene has one yet. Fails when no project container exists.
    /// </summary>
    public static DiContainer GetCurrentContainer()
    {
        var project = ProjectContext.Current ?? throw new InvalidOperationException("No project container: call ProjectContext.Create(runtime, ...) at start-up.");
        var cached = _cached;
        if (cached is null || cached.IsDestroyed || !cached.HasContainer || !ReferenceEquals(cached.Project, project))
        {
            cached = project.FindCurrentSceneContext();
            _cached = cached;
        }
        return cached?.Container ?? project.Container;
    }

    /// <summary>The current container, or none when no project container exists.</summary>
    public static DiContainer? TryGetCurrentContainer() => ProjectContext.Current is null ? null : GetCurrentContainer();

    internal ProjectContext? Project { get; private set; }

    internal void Attach(ProjectContext project, DiContainer container, Scene.Scene scene)
    {
        Project = project;
        _container = container;
        OwnerScene = scene;
        container.Bind<SceneContext>().FromInstance(this);
    }

    internal void DisposeContainer()
    {
        var c = _container;
        if (ReferenceEquals(_cached, this)) _cached = null;
        c?.Dispose();
    }

    protected override void OnDestroy()
    {
        DisposeContainer();
    }
}
