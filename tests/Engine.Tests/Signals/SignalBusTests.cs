/*
 * Exercises the signal bus that a DiContainer supplies: delivery order, unsubscribing, undeclared
 * types, throwing handlers, concurrent firing and parent and child containers. A signal type has
 * to be declared on a container before its bus accepts subscriptions or fires for it, so most
 * tests start from NewBus, which declares two of the three nested signal types. Handlers write to
 * a list or counter local to the test, and the asserts compare that record after Fire returns,
 * which works because delivery is synchronous.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Signals;

namespace Engine.Tests.Signals;

public sealed class SignalBusTests
{
    public sealed class ScreenShowSignal
    {
        public string Screen { get; set; } = "";
    }

    public sealed class ProgressSignal
    {
        public int Value;
    }

    public sealed class UndeclaredSignal
    {
    }

    /// <summary>
    /// Leaves UndeclaredSignal out on purpose, so the failure tests can use it against a bus that
    /// is otherwise working.
    /// </summary>
    private static SignalBus NewBus()
    {
        var c = new DiContainer();
        c.DeclareSignal<ScreenShowSignal>();
        c.DeclareSignal<ProgressSignal>();
        return c.Resolve<SignalBus>();
    }

    [Fact]
    public void Fire_delivers_synchronously_in_subscription_order_to_both_handler_shapes()
    {
        var bus = NewBus();
        var seen = new List<string>();
        bus.Subscribe<ScreenShowSignal>(s => seen.Add("first " + s.Screen));
        // The handler without an argument sits between two that take one, so the expected order
        // proves that both shapes share one subscription list.
        bus.Subscribe<ScreenShowSignal>(() => seen.Add("second"));
        bus.Subscribe<ScreenShowSignal>(s => seen.Add("third " + s.Screen));

        bus.Fire(new ScreenShowSignal { Screen = "Home" });
        Assert.Equal(["first Home", "second", "third Home"], seen);
        Assert.Equal(3, bus.SubscriberCount<ScreenShowSignal>());
    }

    [Fact]
    public void Fire_without_an_argument_sends_a_new_instance_each_time()
    {
        var bus = NewBus();
        var got = new List<ScreenShowSignal>();
        bus.Subscribe<ScreenShowSignal>(got.Add);
        bus.Fire<ScreenShowSignal>();
        bus.Fire<ScreenShowSignal>();
        Assert.Equal(2, got.Count);
        Assert.NotSame(got[0], got[1]);
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this starts at zero without a
    /// reset.
    /// </summary>
    private int _methodGroupCalls;

    private void OnProgress(ProgressSignal s) => _methodGroupCalls += s.Value;

    /// <summary>
    /// Adds 100 where OnProgress adds the signal's value, so the total tells which handlers ran:
    /// one fire with Value 1 gives 1 + 100 = 101.
    /// </summary>
    private void OnProgressNoArgs() => _methodGroupCalls += 100;

    [Fact]
    public void Unsubscribe_takes_method_groups_and_TryUnsubscribe_tolerates_missing_subscriptions()
    {
        var bus = NewBus();
        bus.Subscribe<ProgressSignal>(OnProgress);
        bus.Subscribe<ProgressSignal>(OnProgressNoArgs);
        bus.Fire(new ProgressSignal { Value = 1 });
        Assert.Equal(101, _methodGroupCalls);

        bus.Unsubscribe<ProgressSignal>(OnProgress); // a new delegate, equal to the subscribed one
        bus.Unsubscribe<ProgressSignal>(OnProgressNoArgs);
        bus.Fire(new ProgressSignal { Value = 1 });
        // An unchanged total proves both handlers are gone; one left behind would have made it 102
        // or 201.
        Assert.Equal(101, _methodGroupCalls);

        Assert.False(bus.TryUnsubscribe<ProgressSignal>(OnProgress));
        // The Try form answers false even for a type that was never declared, whereas Unsubscribe
        // throws in that case.
        Assert.False(bus.TryUnsubscribe<UndeclaredSignal>(() => { }));
        var e = Assert.Throws<SignalException>(() => bus.Unsubscribe<ProgressSignal>(OnProgress));
        Assert.Contains("ProgressSignal", e.Message);
        Assert.Contains("OnProgress", e.Message);

        bus.Subscribe<ProgressSignal>(OnProgress);
        Assert.True(bus.TryUnsubscribe<ProgressSignal>(OnProgress));
    }

    /// <summary>
    /// Each string selects an arm of the switch in the test below, and "Unsubscribe" is the one
    /// that reaches the default arm. A new name added here needs its own arm, or it would silently
    /// test Unsubscribe again.
    /// </summary>
    public static TheoryData<string> UndeclaredOperations => new() { "Fire", "Fire new", "Subscribe", "Subscribe without argument", "Unsubscribe" };

    [Theory]
    [MemberData(nameof(UndeclaredOperations))]
    public void Using_an_undeclared_signal_fails_naming_the_signal_type(string operation)
    {
        var bus = NewBus();
        Action act = operation switch
        {
            "Fire" => () => bus.Fire(new UndeclaredSignal()),
            "Fire new" => bus.Fire<UndeclaredSignal>,
            "Subscribe" => () => bus.Subscribe<UndeclaredSignal>(_ => { }),
            "Subscribe without argument" => () => bus.Subscribe<UndeclaredSignal>(() => { }),
            _ => () => bus.Unsubscribe<UndeclaredSignal>(_ => { }),
        };
        var e = Assert.Throws<SignalException>(act);
        // The message qualifies a nested type with its outer class, so signals of the same short
        // name can be told apart.
        Assert.Contains("SignalBusTests.UndeclaredSignal", e.Message);
        Assert.Contains("not declared", e.Message);
        // TryFire reports the missing declaration by its return value instead of throwing.
        Assert.False(bus.TryFire(new UndeclaredSignal()));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_remaining_handlers_still_run()
    {
        using var sink = new CapturingLogSink();
        var bus = NewBus();
        var after = 0;
        // Subscribed first, so the counter below can only reach 1 if the bus carries on after the
        // exception.
        bus.Subscribe<ProgressSignal>(_ => throw new InvalidOperationException("handler broke"));
        bus.Subscribe<ProgressSignal>(_ => after++);

        bus.Fire(new ProgressSignal());
        Assert.Equal(1, after);
        Assert.Contains(sink.Entries, e => e.Kind == LogKind.Exception && e.Message.Contains("handler broke"));
        Assert.True(sink.Contains("A handler of 'SignalBusTests.ProgressSignal'"));
    }

    [Fact]
    public void Handlers_run_over_a_snapshot_so_subscribing_and_unsubscribing_inside_one_is_safe()
    {
        var bus = NewBus();
        var seen = new List<string>();
        // Declared outside the handler and filled by ??= on the first run, so later runs would
        // subscribe the same delegate instead of a new one.
        Action<ProgressSignal>? late = null;
        Action<ProgressSignal> second = _ => seen.Add("second");
        bus.Subscribe<ProgressSignal>(_ =>
        {
            seen.Add("first");
            bus.Unsubscribe(second);
            late ??= _ => seen.Add("late");
            bus.Subscribe(late);
        });
        bus.Subscribe(second);

        bus.Fire(new ProgressSignal());
        Assert.Equal(["first", "second"], seen); // the snapshot still held "second" and not "late"
        seen.Clear();
        // The snapshot is now the first handler and "late". The first handler adds its entry and
        // then its Unsubscribe throws, since "second" is already gone; the bus contains that
        // exception, so "late" still runs.
        bus.Fire(new ProgressSignal());
        Assert.Equal(["first", "late"], seen.Take(2));
    }

    [Fact]
    public void A_signal_fired_from_many_worker_threads_at_once_reaches_every_subscriber_every_time_on_the_callers_thread()
    {
        var bus = NewBus();
        const int threads = 8;
        const int firesPerThread = 5_000;
        long first = 0, second = 0, sum = 0;
        var wrongThread = 0;
        // Each worker stores its own thread id here before firing. A handler run on another thread
        // would read a different slot, holding that thread's id or the default 0, and one run on a
        // thread that never set it counts as wrong.
        var firing = new ThreadLocal<int>();
        // The workers run these handlers at the same time, so plain increments could lose counts
        // and fail the test for the wrong reason.
        bus.Subscribe<ProgressSignal>(s => Interlocked.Increment(ref first));
        bus.Subscribe<ProgressSignal>(s =>
        {
            Interlocked.Increment(ref second);
            Interlocked.Add(ref sum, s.Value);
            if (firing.Value != Environment.CurrentManagedThreadId) Interlocked.Increment(ref wrongThread);
        });

        // The participants are the 8 workers and the churn thread; the test thread does not
        // signal. Changing the number of threads that wait here without changing this count would
        // leave them blocked.
        using var start = new Barrier(threads + 1);
        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            firing.Value = Environment.CurrentManagedThreadId;
            start.SignalAndWait();
            for (var i = 0; i < firesPerThread; i++) bus.Fire(new ProgressSignal { Value = 1 });
        })).ToList();
        // Subscribers that come and go while the workers fire must not disturb the deliveries.
        var churn = new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < 2_000; i++)
            {
                Action<ProgressSignal> h = _ => { };
                bus.Subscribe(h);
                bus.Unsubscribe(h);
            }
        });
        workers.ForEach(w => w.Start());
        churn.Start();
        // A timed join turns a deadlock in the bus into a failed assert rather than a hung run.
        // The totals are read only after the threads have ended.
        Assert.True(workers.All(w => w.Join(TimeSpan.FromSeconds(60))));
        Assert.True(churn.Join(TimeSpan.FromSeconds(60)));

        // 8 threads times 5,000 fires is 40,000 deliveries per handler, and since each signal
        // carries Value 1 the sum must match as well.
        Assert.Equal(threads * firesPerThread, first);
        Assert.Equal(threads * firesPerThread, second);
        Assert.Equal(threads * firesPerThread, sum);
        Assert.Equal(0, wrongThread);
    }

    [Fact]
    public void A_child_bus_sees_the_parents_declarations_and_its_own_die_with_it()
    {
        var project = new DiContainer();
        project.DeclareSignal<ScreenShowSignal>();
        var scene = project.CreateSubContainer();
        // Declared on the child only, which the IsSignalDeclared asserts use to show that
        // declarations are visible downwards but not upwards.
        scene.DeclareSignal<ProgressSignal>();
        scene.DeclareSignal<ScreenShowSignal>(); // already declared by the parent: nothing changes
        var projectBus = project.Resolve<SignalBus>();
        var sceneBus = scene.Resolve<SignalBus>();
        Assert.Same(projectBus, sceneBus.Parent);

        var heard = new List<string>();
        // The child has the signal from its parent, so this handler hears fires from either bus.
        // It comes first in the expected list because it subscribed first, not because of its
        // container.
        sceneBus.Subscribe<ScreenShowSignal>(s => heard.Add("scene " + s.Screen));
        projectBus.Subscribe<ScreenShowSignal>(s => heard.Add("project " + s.Screen));
        projectBus.Fire(new ScreenShowSignal { Screen = "a" });
        sceneBus.Fire(new ScreenShowSignal { Screen = "b" });
        Assert.Equal(["scene a", "project a", "scene b", "project b"], heard);
        Assert.False(projectBus.IsSignalDeclared<ProgressSignal>());
        Assert.True(sceneBus.IsSignalDeclared<ProgressSignal>());

        // Disposing the child must also remove its handler for the parent's signal, or "scene c"
        // would be heard below.
        scene.Dispose();
        heard.Clear();
        projectBus.Fire(new ScreenShowSignal { Screen = "c" });
        Assert.Equal(["project c"], heard);
        Assert.Throws<SignalException>(() => sceneBus.Fire(new ProgressSignal()));
    }

    /// <summary>
    /// Takes the bus by constructor injection and exposes it, so a test can see which container's
    /// bus was supplied.
    /// </summary>
    public sealed class ProjectListener(SignalBus bus)
    {
        public SignalBus Bus { get; } = bus;
    }

    [Fact]
    public void A_service_gets_the_bus_of_the_container_that_builds_it()
    {
        var project = new DiContainer();
        project.Bind<ProjectListener>().AsSingle();
        var scene = project.CreateSubContainer();
        // The binding belongs to the project, so the project builds the service and injects its
        // own bus even though the scene was asked. Instantiate on the next line builds in the
        // scene and gets the scene's bus.
        Assert.Same(project.SignalBus, scene.Resolve<ProjectListener>().Bus);
        Assert.Same(scene.SignalBus, scene.Instantiate<ProjectListener>().Bus);
        // Installing on a container whose bus is already in use must leave Resolve and the
        // SignalBus property agreeing on one instance.
        SignalBusInstaller.Install(scene);
        Assert.Same(scene.SignalBus, scene.Resolve<SignalBus>());
    }
}
