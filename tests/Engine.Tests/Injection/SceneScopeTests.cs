/*
 * Exercises the lifetime of dependency containers: one for the project, and one per loaded scene
 * that has the project's container as its parent. A test usually creates the project context,
 * registers installers and a builder for a scene name, and calls Load, which runs one frame so
 * that the scene becomes active. Services, listeners and installers write to a shared CreationLog,
 * and its entries show the order of initializing, waking, ticking and disposing. Other tests check
 * that components on new objects, templates and scene objects are injected before Awake, and that
 * objects live as long as the container that made them.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.Signals;

namespace Engine.Tests.Injection;

/// <summary>The project container, scene containers built and disposed with their scenes, and scene objects.</summary>
[Collection("Engine")]
public sealed class SceneScopeTests : IDisposable
{
    private readonly TestRuntime _t = new();
    private readonly CreationLog _log = new();

    /// <summary>
    /// The current project context is static state, so it is disposed here or the next test would
    /// find it. It goes before the runtime it was created on. Tests that have already disposed
    /// their project rely on the null check or on a repeated Dispose being harmless.
    /// </summary>
    public void Dispose()
    {
        ProjectContext.Current?.Dispose();
        _t.Dispose();
    }

    private SceneManager Scenes => _t.Runtime.Scenes;

    public sealed class ProjectService
    {
    }

    /// <summary>
    /// Needs one service bound in the scene's parent container and implements three lifecycle
    /// interfaces, so its log entries show when the scene's container starts, ticks and disposes
    /// it.
    /// </summary>
    public sealed class SceneService(CreationLog log, ProjectService project) : IInitializable, ITickable, IDisposable
    {
        public ProjectService Project { get; } = project;

        public void Initialize() => log.Add("scene service initialized");

        public void Tick() => log.Add("scene service tick");

        public void Dispose() => log.Add("scene service disposed");
    }

    /// <summary>A scene component with an [Inject] member: injected before it wakes.</summary>
    public sealed class InjectedView : Component
    {
        [Inject] public SceneService? Service;
        [Inject] private CreationLog _log = null!;

        /// <summary>
        /// Logs whether Service was already set. The log itself is injected too, so waking before
        /// injection would end in a null reference instead of an entry.
        /// </summary>
        protected override void Awake() => _log.Add("view awake, injected: " + (Service != null));
    }

    /// <summary>
    /// Installs the shared log and ProjectService first, then whatever the test adds. Scene
    /// containers find both through their parent.
    /// </summary>
    private ProjectContext CreateProject(Action<DiContainer>? more = null) =>
        ProjectContext.Create(_t.Runtime, c =>
        {
            c.BindInstance(_log);
            c.Bind<ProjectService>().AsSingle();
            more?.Invoke(c);
        });

    /// <summary>
    /// Registers both halves of a scene under one name: the installer that fills its container and
    /// the builder that creates its objects. Without the view, the log holds only the service's
    /// entries.
    /// </summary>
    private void RegisterScene(ProjectContext project, string name, bool withView = true)
    {
        project.RegisterSceneInstallers(name, c => c.BindInterfacesAndSelfTo<SceneService>().AsSingle());
        Scenes.Register(name, _ =>
        {
            if (withView) new SceneObject("view").AddComponent<InjectedView>();
        });
    }

    /// <summary>
    /// LoadSceneAsync only starts the load. The tick that follows completes it and also runs the
    /// first frame of the new scene, so ticking services have already logged once on return.
    /// </summary>
    private void Load(string name)
    {
        Scenes.LoadSceneAsync(name);
        _t.Tick();
    }

    [Fact]
    public void A_scene_container_resolves_through_the_project_and_is_ready_before_the_scenes_objects_wake()
    {
        var project = CreateProject();
        RegisterScene(project, "A");
        Load("A");

        var scene = SceneContext.GetCurrentContainer();
        Assert.NotSame(project.Container, scene);
        Assert.Same(project.Container, scene.Parent);
        Assert.Same(project.Container.Resolve<ProjectService>(), scene.Resolve<SceneService>().Project);
        // The binding made by the scene's installer stays in the scene's container and does not
        // leak into the parent.
        Assert.False(project.Container.HasBinding<SceneService>());
        Assert.Same(scene, project.GetSceneContainer(Scenes.ActiveScene));
        Assert.Same(scene, SceneContext.GetCurrentContainer()); // remembered
        // Only the first two entries are compared, because the same frame goes on to log a tick.
        // The order shows that the container was started before the view woke.
        Assert.Equal(["scene service initialized", "view awake, injected: True"], _log.Events.Take(2));
        Assert.Contains("scene service tick", _log.Events); // ticking from the frame it activated
    }

    [Fact]
    public void A_scene_container_is_disposed_with_its_scene_and_the_next_scene_gets_its_own()
    {
        var project = CreateProject();
        RegisterScene(project, "A", withView: false);
        RegisterScene(project, "B", withView: false);
        Load("A");
        var containerA = SceneContext.GetCurrentContainer();
        // Both are fetched while scene A is alive, so that they can be compared with scene B's
        // after A is gone.
        var serviceA = containerA.Resolve<SceneService>();
        _log.Events.Clear();

        Load("B");

        Assert.True(containerA.IsDisposed);
        // Loading B tears down A's container before B's service is initialized, so the two scene
        // services never overlap.
        Assert.Equal("scene service disposed", _log.Events[0]);
        Assert.Equal("scene service initialized", _log.Events[1]);
        var containerB = SceneContext.GetCurrentContainer();
        Assert.False(containerB.IsDisposed);
        Assert.NotSame(serviceA, containerB.Resolve<SceneService>());
        Assert.False(project.Container.IsDisposed);

        // Only B's service ticks now.
        _log.Events.Clear();
        // Exactly one entry after one frame: a service of scene A still registered for ticking
        // would add a second.
        _t.Tick();
        Assert.Equal(["scene service tick"], _log.Events);
    }

    [Fact]
    public void Without_a_scene_container_the_current_container_is_the_projects()
    {
        var project = CreateProject();
        Assert.Same(project.Container, SceneContext.GetCurrentContainer());
        Assert.Same(project.Container, ProjectContext.ProjectContainer);
        project.Dispose();
        // After the project is disposed, the Try method answers null while the property throws, so
        // callers choose how to handle a missing container.
        Assert.Null(SceneContext.TryGetCurrentContainer());
        Assert.Throws<InvalidOperationException>(() => ProjectContext.ProjectContainer);
    }

    [Fact]
    public void Quitting_disposes_the_scene_containers_then_the_project_container()
    {
        // An instance bound as IDisposable is disposed with its container, which makes the end of
        // the project container visible in the log.
        var project = CreateProject(c => c.Bind<IDisposable>().FromInstance(new Disposer(_log, "project")));
        RegisterScene(project, "A", withView: false);
        Load("A");
        _log.Events.Clear();

        _t.Runtime.NotifyQuit();
        // Scene services may depend on project services, as SceneService does, so the scene
        // container has to be disposed first.
        Assert.Equal(["scene service disposed", "project disposed"], _log.Events);
        Assert.True(project.Container.IsDisposed);
    }

    private sealed class Disposer(CreationLog log, string name) : IDisposable
    {
        public void Dispose() => log.Add(name + " disposed");
    }

    // ---- Scene-declared signals die with the scene ----

    public sealed class ProjectSignal
    {
    }

    public sealed class SceneSignal
    {
    }

    /// <summary>
    /// Subscribes through the scene's bus to one signal declared in the project and one declared in
    /// the scene. It never unsubscribes, so the end of its subscriptions depends on the scene's
    /// container.
    /// </summary>
    public sealed class SceneListener(SignalBus bus, CreationLog log) : IInitializable
    {
        public void Initialize()
        {
            bus.Subscribe<ProjectSignal>(() => log.Add("scene heard project signal"));
            bus.Subscribe<SceneSignal>(() => log.Add("scene heard scene signal"));
        }
    }

    [Fact]
    public void Project_signals_are_seen_from_scenes_and_scene_signals_and_subscriptions_die_with_the_scene()
    {
        var project = CreateProject(c => c.DeclareSignal<ProjectSignal>());
        project.RegisterSceneInstallers("A", c =>
        {
            c.DeclareSignal<SceneSignal>();
            // Binding through the interfaces is enough to have the listener created and
            // initialized; nothing in the test resolves it.
            c.BindInterfacesTo<SceneListener>().AsSingle();
        });
        Scenes.Register("A", _ => { });
        Scenes.Register("B", _ => { });
        Load("A");
        var sceneBus = SceneContext.GetCurrentContainer().Resolve<SignalBus>();
        var projectBus = project.Container.Resolve<SignalBus>();
        Assert.NotSame(projectBus, sceneBus);

        // Fired on the project's bus but heard by a listener that subscribed on the scene's bus,
        // so project signals reach down into scenes.
        projectBus.Fire(new ProjectSignal());
        sceneBus.Fire(new SceneSignal());
        Assert.Equal(["scene heard project signal", "scene heard scene signal"], _log.Events);
        // Declarations do not travel upwards: the project's bus throws for a signal that only the
        // scene declared.
        Assert.Throws<SignalException>(() => projectBus.Fire(new SceneSignal()));

        // Scene B has no installers. The log is cleared after the load, so an entry after the next
        // Fire could come only from the listener of scene A.
        Load("B");
        _log.Events.Clear();
        projectBus.Fire(new ProjectSignal());
        Assert.Empty(_log.Events);
        Assert.False(SceneContext.GetCurrentContainer().SignalBus.IsSignalDeclared<SceneSignal>());
        // The reference to scene A's bus outlives the scene, but firing on it throws and does not
        // quietly reach old subscribers.
        Assert.Throws<SignalException>(() => sceneBus.Fire(new SceneSignal()));
    }

    // ---- Components on new scene objects ----

    /// <summary>Records whether injection happened before Awake.</summary>
    public sealed class Overlay : Component
    {
        [Inject] public ProjectService? Service;
        public bool InjectedBeforeAwake;
        public int Awakes;

        protected override void Awake()
        {
            Awakes++;
            InjectedBeforeAwake = Service != null;
        }
    }

    [Fact]
    public void A_new_component_on_a_new_object_of_the_project_container_survives_scene_changes()
    {
        // No name is given, so the new object is called after the component type. NonLazy creates
        // it along with the project, before any scene is loaded.
        var project = CreateProject(c => c.Bind<Overlay>().FromNewComponentOnNewObject().AsSingle().NonLazy());
        Scenes.Register("A", _ => { });
        Scenes.Register("B", _ => { });
        var overlay = project.Container.Resolve<Overlay>();
        Assert.Equal("Overlay", overlay.SceneObject.Name);
        // The project's container puts its objects into the persistent scene, which is why the two
        // loads below leave them alone.
        Assert.Equal(SceneManager.PersistentSceneName, overlay.SceneObject.Scene.Name);
        Assert.True(overlay.InjectedBeforeAwake);
        Assert.Equal(1, overlay.Awakes);

        Load("A");
        Load("B");
        // A component converts to bool: true while it exists, false once destroyed, even though
        // the C# reference is still not null.
        Assert.True(overlay);
        Assert.True(overlay.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_new_component_on_a_new_object_of_a_scene_container_belongs_to_that_scene()
    {
        var project = CreateProject();
        // The same binding made in a scene's container puts the object into that scene, so it is
        // destroyed with it. Here the name is passed explicitly.
        project.RegisterSceneInstallers("A", c => c.Bind<Overlay>().FromNewComponentOnNewObject("SceneOverlay").AsSingle().NonLazy());
        Scenes.Register("A", _ => { });
        Scenes.Register("B", _ => { });
        Load("A");
        var overlay = SceneContext.GetCurrentContainer().Resolve<Overlay>();
        Assert.Equal("A", overlay.SceneObject.Scene.Name);
        Assert.Equal("SceneOverlay", overlay.SceneObject.Name);
        Assert.True(overlay.InjectedBeforeAwake);
        Assert.True(overlay.SceneObject.ActiveInHierarchy);

        Load("B");
        Assert.False(overlay); // destroyed with scene A
    }

    // ---- Components of objects built from templates ----

    public sealed class EventSystem : Component
    {
        [Inject] public ProjectService? Service;
        public bool InjectedBeforeAwake;

        protected override void Awake() => InjectedBeforeAwake = Service != null;
    }

    /// <summary>
    /// Sits on the template's child object, so its flag shows whether injection reached below the
    /// root before anything in the tree woke.
    /// </summary>
    public sealed class ChildWidget : Component
    {
        [Inject] public ProjectService? Service;
        public bool InjectedBeforeAwake;

        protected override void Awake() => InjectedBeforeAwake = Service != null;
    }

    /// <summary>
    /// The builder describes a root with an EventSystem and one child with a ChildWidget. It runs
    /// anew for each instance, with that instance's root as its argument.
    /// </summary>
    private ObjectTemplate RegisterEventSystemTemplate() =>
        _t.Runtime.Templates.Register("EventSystem", root =>
        {
            root.AddComponent<EventSystem>();
            SceneObject.Create("child", root.Transform, typeof(ChildWidget));
        });

    [Fact]
    public void A_component_of_a_new_object_built_from_a_template_is_injected_with_its_tree_before_waking()
    {
        var template = RegisterEventSystemTemplate();
        var project = CreateProject(c =>
        {
            // The template can be named or passed as an object; the two bindings cover both ways.
            // The second asks for a component that sits on the child, so the search has to go
            // below the root.
            c.Bind<EventSystem>().FromComponentInNewTemplate("EventSystem").AsSingle().NonLazy();
            c.Bind<ChildWidget>().FromComponentInNewTemplate(template).AsCached();
        });
        Scenes.Register("A", _ => { });

        var es = project.Container.Resolve<EventSystem>();
        Assert.True(es.InjectedBeforeAwake);
        Assert.Equal("EventSystem", es.SceneObject.Name);
        Assert.Null(es.SceneObject.Transform.Parent);
        // Single also checks that the builder ran once for this instance; a second run would have
        // added another child.
        var child = es.SceneObject.Transform.Children.Single().SceneObject.GetComponent<ChildWidget>()!;
        Assert.True(child.InjectedBeforeAwake);

        var second = project.Container.Resolve<ChildWidget>();
        Assert.NotSame(child, second); // another instance of the template
        Assert.True(second.InjectedBeforeAwake);

        Load("A");
        Assert.True(es); // the project's objects survive
        // Each of the two bindings built its own whole tree, hence two roots with the template's
        // name: one made for EventSystem and one for ChildWidget.
        Assert.Equal(2, _t.Runtime.Scenes.Persistent.RootObjects.Count(o => o.Name == "EventSystem"));
    }

    [Fact]
    public void InstantiateTemplate_injects_the_tree_from_the_instantiating_container()
    {
        var template = RegisterEventSystemTemplate();
        var project = CreateProject();
        var parent = new SceneObject("parent");
        var root = project.Container.InstantiateTemplate(template, parent.Transform);
        Assert.Same(parent.Transform, root.Transform.Parent);
        Assert.True(root.GetComponent<EventSystem>()!.InjectedBeforeAwake);
        // This variant returns the wanted component and not the root, and again finds it on the
        // child. No parent is passed here.
        Assert.True(project.Container.InstantiateTemplateForComponent<ChildWidget>(template).InjectedBeforeAwake);
    }

    // ---- Scene components and in-scene installers ----

    public sealed class SceneInstallerComponent : ComponentInstaller
    {
        public string? Setting; // set by the scene builder

        /// <summary>
        /// Reads Setting when the installer runs, not when it is added. The scene builder must have
        /// finished by then, or the text would lack "canvas".
        /// </summary>
        public override void InstallBindings() => Container.Bind<string>().FromInstance("installed with " + Setting);
    }

    public sealed class UsesSetting : Component
    {
        [Inject] public string? Text;
    }

    [Fact]
    public void A_scene_context_placed_by_the_scene_runs_its_installers_after_the_registered_ones()
    {
        var project = CreateProject();
        // Writes to the log and binds nothing, so that its place relative to the scene's own
        // installers can be seen.
        project.RegisterSceneInstallers("A", c => _log.Add("registered installer"));
        Scenes.Register("A", _ =>
        {
            var holder = new SceneObject("SceneContext");
            // The builder only places the context and lists its installers. They run once the
            // builder is done, and the scene's objects are injected after that, so UsesSetting can
            // receive a string bound by an installer in its own scene.
            var context = holder.AddComponent<SceneContext>();
            var installer = holder.AddComponent<SceneInstallerComponent>();
            installer.Setting = "canvas";
            context.Installers.Add(installer);
            context.Installers.Add(new LogInstaller(_log));
            new SceneObject("user").AddComponent<UsesSetting>();
        });
        Load("A");

        // SceneInstallerComponent logs nothing; that it ran is proved below by the bound string.
        Assert.Equal(["registered installer", "scene installer"], _log.Events);
        var container = SceneContext.GetCurrentContainer();
        Assert.Equal("installed with canvas", container.Resolve<string>());
        Assert.Equal("installed with canvas", SceneObject.FindObjectOfType<UsesSetting>()!.Text);
        // The context component found in the scene can also be resolved from the container it
        // belongs to.
        Assert.Same(SceneObject.FindObjectOfType<SceneContext>(), container.Resolve<SceneContext>());
    }

    public sealed class CountsInjections : Component
    {
        /// <summary>
        /// Counts calls of the injected method. Injecting a field twice would go unnoticed, while a
        /// second call here raises the number to 2.
        /// </summary>
        public int Injections;

        [Inject]
        private void Init(ProjectService service) => Injections++;
    }

    public sealed class CountingInstaller : ComponentInstaller
    {
        public int Injections;

        [Inject]
        private void Init() => Injections++;

        public override void InstallBindings()
        {
            // Creates an object in the middle of installing, before the scene's general injection
            // has run. Such an object is injected when made and must be skipped later, or its
            // count would reach 2.
            Container.Bind<CountsInjections>().FromNewComponentOnNewObject().AsSingle();
            Container.Resolve<CountsInjections>(); // made while installing
        }
    }

    [Fact]
    public void Scene_activation_injects_each_object_once_including_installers_and_objects_made_while_installing()
    {
        var project = CreateProject();
        // Captured from the builder, since both objects exist only once the scene has loaded.
        CountingInstaller? installer = null;
        CountsInjections? built = null;
        Scenes.Register("A", _ =>
        {
            var holder = new SceneObject("SceneContext");
            installer = holder.AddComponent<CountingInstaller>();
            holder.AddComponent<SceneContext>().Installers.Add(installer);
            built = new SceneObject("built").AddComponent<CountsInjections>();
        });
        Load("A");

        // Three ways into the scene are checked: the installer component, an object placed by the
        // builder, and one created during installation.
        Assert.Equal(1, installer!.Injections);
        Assert.Equal(1, built!.Injections);
        Assert.Equal(1, SceneContext.GetCurrentContainer().Resolve<CountsInjections>().Injections);
    }

    private sealed class LogInstaller(CreationLog log) : Installer
    {
        public override void InstallBindings() => log.Add("scene installer");
    }

    [Fact]
    public void InjectSceneObject_injects_every_component_with_inject_members_on_the_object_and_below()
    {
        var project = CreateProject();
        var root = new SceneObject("root");
        var a = root.AddComponent<UsesSetting>();
        var child = SceneObject.Create("child", root.Transform, typeof(UsesSetting));
        // The child is inactive, so a walk that visited only active objects would leave its Text
        // null.
        child.SetActive(false);
        // Bound after the components were created, so the text can only have come from the
        // explicit injection below.
        project.Container.Bind<string>().FromInstance("text");

        project.Container.InjectSceneObject(root);
        Assert.Equal("text", a.Text);
        Assert.Equal("text", child.GetComponent<UsesSetting>()!.Text);
    }

    [Fact]
    public void A_scene_whose_container_cannot_be_built_fails_its_load_naming_the_class_and_the_contract()
    {
        var project = CreateProject();
        // Nothing in this test binds IAlpha. NonLazy forces the class to be built during the load,
        // so the missing contract shows up there and not at some later Resolve.
        project.RegisterSceneInstallers("A", c => c.Bind<NeedsAlpha>().AsSingle().NonLazy());
        Scenes.Register("A", _ => { });
        // Must exist before the load, as it can capture only what is logged while it is active.
        using var sink = new Engine.Diagnostics.CapturingLogSink();
        var op = Scenes.LoadSceneAsync("A");
        _t.Tick();
        // The failure does not escape from Tick: the load counts as done and carries the exception
        // in Error.
        Assert.True(op.IsDone);
        var error = Assert.IsType<InjectionException>(op.Error);
        Assert.Contains("NeedsAlpha", error.Message);
        Assert.Contains("IAlpha", error.Message);
        Assert.True(sink.Contains("The container of scene 'A' could not be built"));
    }
}
