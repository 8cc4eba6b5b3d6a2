/*
 * Checks when a container creates its services, and in which order it initializes, ticks and
 * disposes them. Each service writes its steps and type name to the CreationLog bound in its
 * container, and the tests compare the Events list. Bindings come first, then Start makes and
 * initializes the services, and after that the runtime's Tick drives the container, unless it was
 * made without a runtime. Tests often clear the log between phases so that a check sees only the
 * steps of its own phase.
 */
using Engine.Diagnostics;
using Engine.Injection;

namespace Engine.Tests.Injection;

/// <summary>Initialize, the three ticks and Dispose: order, once-only, failures, and the loop driving the ticks.</summary>
[Collection("Engine")]
public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new test class object for each test, so no two tests share a runtime, and
    /// Dispose below releases it after each one.
    /// </summary>
    private readonly TestRuntime _t = new();

    public void Dispose() => _t.Dispose();

    public abstract class Service : IInitializable, ITickable, ILateTickable, IFixedTickable, IDisposable
    {
        private readonly CreationLog _log;

        protected Service(CreationLog log)
        {
            _log = log;
            // GetType gives the derived class, so the entry reads new First and not new Service,
            // even though it is written from the base constructor.
            _log.Add("new " + GetType().Name);
        }

        public virtual void Initialize() => _log.Add("init " + GetType().Name);

        public void Tick() => _log.Add("tick " + GetType().Name);

        public void LateTick() => _log.Add("late " + GetType().Name);

        public void FixedTick() => _log.Add("fixed " + GetType().Name);

        public void Dispose() => _log.Add("dispose " + GetType().Name);
    }

    public sealed class First(CreationLog log) : Service(log);

    public sealed class Second(CreationLog log) : Service(log);

    public sealed class Third(CreationLog log) : Service(log);

    /// <summary>
    /// Only Initialize fails. The constructor still logs, so a test can tell being made from being
    /// initialized.
    /// </summary>
    public sealed class Throws(CreationLog log) : Service(log)
    {
        public override void Initialize() => throw new InvalidOperationException("no SDK");
    }

    private (DiContainer, CreationLog) NewContainer(bool withRuntime = true)
    {
        // Passing null leaves the container without a loop, so nothing ticks it unless the test
        // does.
        var c = new DiContainer(withRuntime ? _t.Runtime : null);
        var log = new CreationLog();
        // Must be bound before any Service is made, since every Service takes the log in its
        // constructor.
        c.BindInstance(log);
        return (c, log);
    }

    [Fact]
    public void Callbacks_follow_binding_order_and_dispose_runs_in_reverse()
    {
        var (c, log) = NewContainer();
        // The order Second, First, Third is neither alphabetical nor the order of declaration, so
        // a matching log can only come from the order of binding.
        c.BindInterfacesAndSelfTo<Second>().AsSingle();
        c.BindInterfacesAndSelfTo<First>().AsSingle();
        c.BindInterfacesAndSelfTo<Third>().AsSingle();

        c.Start();
        // All services are constructed before the first is initialized, so Initialize can rely on
        // the others existing.
        Assert.Equal(["new Second", "new First", "new Third", "init Second", "init First", "init Third"], log.Events);

        log.Events.Clear();
        _t.Tick(); // one frame of 1/60 s: one fixed step, then Update, then LateUpdate
        Assert.Equal(
            ["fixed Second", "fixed First", "fixed Third", "tick Second", "tick First", "tick Third", "late Second", "late First", "late Third"],
            log.Events);

        log.Events.Clear();
        c.Dispose();
        // Reverse order lets a service that was bound later, and may use earlier ones, shut down
        // while those are still alive.
        Assert.Equal(["dispose Third", "dispose First", "dispose Second"], log.Events);

        log.Events.Clear();
        _t.Tick();
        Assert.Empty(log.Events); // no ticks once the container is gone
    }

    [Fact]
    public void Initialize_runs_once_per_instance_even_when_bound_under_several_bindings()
    {
        var (c, log) = NewContainer();
        c.BindInterfacesAndSelfTo<First>().AsSingle();
        // First is now reachable as IInitializable and ITickable through two bindings each, but
        // AsSingle keeps it one object. Callbacks are counted per object and not per binding, so
        // it is initialized once and ticked once a frame.
        c.Bind<IInitializable>().To<First>().AsSingle();
        c.Bind<ITickable>().To<First>().AsSingle();
        c.Start();
        Assert.Equal(["new First", "init First"], log.Events);
        log.Events.Clear();
        _t.Tick();
        Assert.Single(log.Events, "tick First");
    }

    [Fact]
    public void A_throwing_Initialize_is_reported_and_stops_the_ones_after_it()
    {
        using var sink = new CapturingLogSink();
        var (c, log) = NewContainer();
        c.BindInterfacesAndSelfTo<First>().AsSingle();
        c.BindInterfacesAndSelfTo<Throws>().AsSingle();
        c.BindInterfacesAndSelfTo<Third>().AsSingle();

        // Start does not throw. The failure goes to the log and to InitializeError, so the caller
        // has to look there.
        c.Start();

        Assert.Contains("init First", log.Events);
        Assert.DoesNotContain("init Third", log.Events);
        Assert.Contains("new Third", log.Events); // still made at start, just not initialized
        Assert.IsType<InvalidOperationException>(c.InitializeError);
        // First was already initialized when Throws failed and only Third comes after it, hence
        // the count of 1.
        Assert.True(sink.Contains("Initialize of 'LifecycleTests.Throws' failed: no SDK. 1 initializable(s) bound after it were not initialized."));
        Assert.Contains(sink.Entries, e => e.Kind == LogKind.Exception && e.Message.Contains("no SDK"));
    }

    [Fact]
    public void Start_up_and_tick_services_are_made_at_start_even_when_lazy_but_plain_lazy_bindings_are_not()
    {
        var (c, log) = NewContainer();
        // Bound lazily, but a tickable that nobody resolves would never tick, so Start makes it
        // anyway. The same goes for the disposable on the next line.
        c.Bind<ITickable>().To<First>().AsCached();
        c.Bind<IDisposable>().To<Second>().AsCached();
        // Third implements the lifecycle interfaces too, but it is bound only under its own type.
        // What counts is the contract in the binding, not what the class implements.
        c.Bind<Third>().AsCached(); // lazy, no lifecycle contract
        c.Start();
        // There is no init entry, because neither service was bound as IInitializable.
        Assert.Equal(["new First", "new Second"], log.Events);
    }

    [Fact]
    public void Eager_creation_happens_after_every_installer_so_a_later_binding_is_reachable()
    {
        var (c, _) = NewContainer();
        c.Bind<NeedsAlpha>().AsSingle().NonLazy(); // bound first, needs IAlpha bound later
        c.Bind<IAlpha>().To<AlphaOne>().AsSingle();
        c.Start();
        Assert.IsType<AlphaOne>(c.Resolve<NeedsAlpha>().Alpha);
    }

    [Fact]
    public void A_throwing_tick_is_logged_and_the_other_tickables_still_tick()
    {
        using var sink = new CapturingLogSink();
        var (c, log) = NewContainer();
        // Bound first, so its failure comes before First has its turn. First still ticks only
        // because the error is caught for each tickable separately.
        c.Bind<ITickable>().FromInstance(new ThrowingTickable());
        c.BindInterfacesAndSelfTo<First>().AsSingle();
        c.Start();
        log.Events.Clear();
        _t.Tick();
        Assert.Contains("tick First", log.Events);
        Assert.True(sink.Contains("tick failed"));
    }

    private sealed class ThrowingTickable : ITickable
    {
        public void Tick() => throw new InvalidOperationException("tick failed");
    }

    [Fact]
    public void A_container_without_a_runtime_is_ticked_by_hand()
    {
        var (c, log) = NewContainer(withRuntime: false);
        c.BindInterfacesAndSelfTo<First>().AsSingle();
        c.Start();
        log.Events.Clear();
        // Shows that the runtime does not reach this container. The three calls below then run in
        // whatever order the caller chooses.
        _t.Tick();
        Assert.Empty(log.Events);
        c.Tick();
        c.LateTick();
        c.FixedTick();
        Assert.Equal(["tick First", "late First", "fixed First"], log.Events);
    }

    [Fact]
    public void Disposing_a_parent_disposes_its_children_first_and_a_container_never_started_disposes_what_it_made()
    {
        var (parent, log) = NewContainer();
        parent.BindInterfacesAndSelfTo<First>().AsSingle();
        parent.Start();
        var child = parent.CreateSubContainer();
        child.BindInterfacesAndSelfTo<Second>().AsSingle();
        child.BindInterfacesAndSelfTo<Third>().AsSingle();
        child.Resolve<Second>(); // made without Start; Third never made
        log.Events.Clear();

        parent.Dispose();
        // The child was never started, yet the Second it made is disposed, and before the parent's
        // First. Third was never made, so it has no entry: disposing does not create a service
        // just to dispose it.
        Assert.Equal(["dispose Second", "dispose First"], log.Events);
        Assert.True(child.IsDisposed);
    }
}
