/*
 * Pins down the binding rules of DiContainer: scope and eagerness, which contracts a binding
 * answers, where instances come from, lists, parent and child containers, conditional bindings,
 * callbacks and bulk binding. Each test builds a fresh container, adds bindings, sometimes calls
 * Start to create the eager ones, and then resolves or instantiates consumers to see what they
 * receive. Many tests are tables whose text column selects the binding form in a switch, so the
 * label in the table and the one in the switch must stay identical. Where the number of created
 * objects matters, a CreationLog bound in the container supplies it.
 */
using Engine.Injection;

namespace Engine.Tests.Injection;

/// <summary>Binding forms that need no running engine.</summary>
public sealed class BindingFormTests
{
    /// <summary>
    /// The log is bound as an instance so that classes built by the container can be given the very
    /// object whose count the test reads.
    /// </summary>
    private static (DiContainer Container, CreationLog Log) NewContainer()
    {
        var c = new DiContainer();
        var log = new CreationLog();
        c.BindInstance(log);
        return (c, log);
    }

    // ---- Scope and laziness: contract to class cached lazy; cached or single eager ----

    public static TheoryData<BindingScope, bool, int, bool> Scopes => new()
    {
        // scope, eager, made by Start, two resolves give the same instance
        { BindingScope.Transient, false, 0, false },
        { BindingScope.Cached, false, 0, true },
        { BindingScope.Single, false, 0, true },
        { BindingScope.Transient, true, 1, false },
        { BindingScope.Cached, true, 1, true },
        { BindingScope.Single, true, 1, true },
    };

    [Theory]
    [MemberData(nameof(Scopes))]
    public void Scope_and_laziness_decide_when_and_how_often_instances_are_made(BindingScope scope, bool eager, int madeAtStart, bool same)
    {
        var (c, log) = NewContainer();
        var b = c.Bind<IAlpha>().To<Counted>();
        // The scope calls change the binding already held in b, so their results can be dropped
        // and NonLazy can still be called on b afterwards.
        _ = scope switch { BindingScope.Cached => b.AsCached(), BindingScope.Single => b.AsSingle(), _ => b.AsTransient() };
        if (eager) b.NonLazy();

        c.Start();
        // Read before the first resolve, so only instances made by Start are counted.
        Assert.Equal(madeAtStart, log.Count);

        var first = c.Resolve<IAlpha>();
        var second = c.Resolve<IAlpha>();
        // An eager transient binding makes one instance at Start, yet both resolves still make
        // their own, so first and second differ. An eager cached or single one hands out the same
        // instance both times.
        Assert.Equal(same, ReferenceEquals(first, second));
        Assert.IsType<Counted>(first);
    }

    public static TheoryData<BindingScope, bool> SharedAcrossBindings => new()
    {
        // Cached: one per binding; Single: one instance of the class for all its single bindings.
        { BindingScope.Cached, false },
        { BindingScope.Single, true },
    };

    /// <summary>
    /// Two separate bindings lead to the same class. With Cached each keeps its own instance, so
    /// the log counts 2; with Single both contracts return one object and the log counts 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(SharedAcrossBindings))]
    public void Single_shares_one_instance_of_the_class_between_bindings_cached_does_not(BindingScope scope, bool shared)
    {
        var (c, log) = NewContainer();
        var a = c.Bind<IAlpha>().To<Counted>();
        var g = c.Bind<IGamma>().To<Counted>();
        if (scope == BindingScope.Single)
        {
            a.AsSingle();
            g.AsSingle();
        }
        else
        {
            a.AsCached();
            g.AsCached();
        }

        Assert.Equal(shared, ReferenceEquals(c.Resolve<IAlpha>(), c.Resolve<IGamma>()));
        Assert.Equal(shared ? 1 : 2, log.Count);
    }

    // ---- Contracts: explicit list, all interfaces, interfaces and self ----

    public static TheoryData<string, Type[], Type[]> ContractForms => new()
    {
        { "Bind<IAlpha>().To<Counted>()", [typeof(IAlpha)], [typeof(Counted), typeof(IBeta), typeof(IGamma)] },
        { "Bind(IAlpha, IBeta).To<Counted>()", [typeof(IAlpha), typeof(IBeta)], [typeof(Counted), typeof(IGamma)] },
        { "BindInterfacesTo<Counted>()", [typeof(IAlpha), typeof(IBeta), typeof(IGamma)], [typeof(Counted)] },
        { "BindInterfacesAndSelfTo<Counted>()", [typeof(IAlpha), typeof(IBeta), typeof(IGamma), typeof(Counted)], [] },
        { "Bind<Counted>()", [typeof(Counted)], [typeof(IAlpha)] },
    };

    [Theory]
    [MemberData(nameof(ContractForms))]
    public void A_binding_answers_exactly_its_contracts_with_one_cached_instance(string form, Type[] answered, Type[] notAnswered)
    {
        var (c, log) = NewContainer();
        // The cast makes object the common type of the switch, whatever builder each form returns.
        // An unknown label throws, so a mistyped row cannot pass unnoticed.
        _ = form switch
        {
            "Bind<IAlpha>().To<Counted>()" => (object)c.Bind<IAlpha>().To<Counted>().AsCached(),
            "Bind(IAlpha, IBeta).To<Counted>()" => c.Bind(typeof(IAlpha), typeof(IBeta)).To<Counted>().AsCached(),
            "BindInterfacesTo<Counted>()" => c.BindInterfacesTo<Counted>().AsCached(),
            "BindInterfacesAndSelfTo<Counted>()" => c.BindInterfacesAndSelfTo<Counted>().AsCached(),
            "Bind<Counted>()" => c.Bind<Counted>().AsCached(),
            _ => throw new ArgumentException(form),
        };

        // Resolves each answered contract once. For BindInterfacesAndSelfTo that is four requests,
        // which must all return one object and leave the log at 1.
        var instances = answered.Select(c.Resolve).ToList();
        Assert.All(instances, i => Assert.Same(instances[0], i));
        Assert.Equal(1, log.Count);
        foreach (var t in answered) Assert.True(c.HasBinding(t), $"{form} should bind {t.Name}");
        foreach (var t in notAnswered)
        {
            Assert.False(c.HasBinding(t), $"{form} should not bind {t.Name}");
            // TryResolve reports a missing binding as null, where Resolve throws.
            Assert.Null(c.TryResolve(t));
        }
    }

    [Fact]
    public void To_a_class_that_does_not_implement_the_contract_fails_at_bind_time()
    {
        var c = new DiContainer();
        // The exception comes from To itself, so a wrong pairing is caught without any resolve.
        var e = Assert.Throws<InjectionException>(() => c.Bind<IAlpha>().To<Plain>());
        Assert.Contains("IAlpha", e.Message);
        Assert.Contains("Plain", e.Message);
    }

    // ---- Sources: instance, method (none allowed), new ----

    public static TheoryData<string, bool, bool> Sources => new()
    {
        // source, answers null, HasBinding
        { "instance", false, true },
        { "method returning a value", false, true },
        { "method returning null", true, true },
        { "new", false, true },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_source_counts_as_bound_even_a_method_answering_none(string source, bool answersNull, bool hasBinding)
    {
        var c = new DiContainer();
        var instance = new AlphaOne();
        var calls = 0;
        // Both method rows count their calls, which shows when the method runs and how often. The
        // instance and new rows leave the counter at 0.
        _ = source switch
        {
            "instance" => c.Bind<IAlpha>().FromInstance(instance),
            "method returning a value" => c.Bind<IAlpha>().FromMethod(() => { calls++; return instance; }).AsCached(),
            "method returning null" => c.Bind<IAlpha>().FromMethod(() => { calls++; return null; }).AsCached(),
            "new" => c.Bind<IAlpha>().To<AlphaOne>().AsCached(),
            _ => throw new ArgumentException(source),
        };
        c.Start();

        Assert.Equal(hasBinding, c.HasBinding<IAlpha>());
        Assert.Equal(0, calls); // methods are lazy
        var first = c.Resolve<IAlpha>();
        var second = c.Resolve<IAlpha>();
        Assert.Equal(answersNull, first is null);
        // Also holds for the row answering null, where both results are null.
        Assert.Same(first, second);
        if (source.StartsWith("method", StringComparison.Ordinal)) Assert.Equal(1, calls); // cached, even when none
        if (source is "instance" or "method returning a value") Assert.Same(instance, first);

        // A consumer receives the none as a bound value (no missing-binding error).
        var consumer = c.Instantiate<NeedsAlpha>();
        // NeedsAlpha itself is not bound; Instantiate builds it and fills its dependency from the
        // container.
        Assert.Same(first, consumer.Alpha);
    }

    [Fact]
    public void From_method_receives_the_request_with_the_owning_container_and_the_consumer()
    {
        // The binding lives in the parent while the request starts in the child. The context must
        // carry the parent, so a factory method resolves its own needs from the container that
        // owns the binding and not from the one that asked.
        var parent = new DiContainer();
        InjectContext? seen = null;
        parent.Bind<IAlpha>().FromMethod(ctx =>
        {
            seen = ctx;
            return new AlphaOne();
        });
        var child = parent.CreateSubContainer();
        child.Instantiate<NeedsAlpha>();

        Assert.NotNull(seen);
        Assert.Same(parent, seen!.Container);
        Assert.Equal(typeof(NeedsAlpha), seen.ObjectType);
        Assert.Equal(typeof(IAlpha), seen.MemberType);
    }

    // ---- Several bindings of one contract ----

    public static TheoryData<Type> ListShapes => new()
    {
        typeof(List<IAlpha>),
        typeof(IEnumerable<IAlpha>),
        typeof(IReadOnlyList<IAlpha>),
        typeof(IList<IAlpha>),
        typeof(ICollection<IAlpha>),
        typeof(IReadOnlyCollection<IAlpha>),
        typeof(IAlpha[]),
    };

    [Theory]
    [MemberData(nameof(ListShapes))]
    public void Several_bindings_resolve_as_a_list_in_binding_order(Type shape)
    {
        var c = new DiContainer();
        // Bound in the order Two, One, Three, so a result sorted by name or reversed would fail.
        c.Bind<IAlpha>().To<AlphaTwo>().AsCached();
        c.Bind<IAlpha>().To<AlphaOne>().AsCached();
        c.Bind<IAlpha>().To<AlphaThree>().AsCached();

        // The non-generic interface is the one view that fits every listed shape, arrays included.
        var list = ((System.Collections.IEnumerable)c.Resolve(shape)!).Cast<IAlpha>().ToList();
        Assert.Equal([typeof(AlphaTwo), typeof(AlphaOne), typeof(AlphaThree)], list.Select(a => a.GetType()));
        Assert.True(shape.IsInstanceOfType(c.Resolve(shape)));
        // The bindings are cached, so this further resolve yields the same objects and the lists
        // can be compared element by element.
        Assert.Equal(list, c.ResolveAll<IAlpha>());
    }

    /// <summary>
    /// Asks for the same contract through three constructor parameters and one injected field, so
    /// both ways of injection are covered with different list shapes.
    /// </summary>
    private sealed class TakesLists(List<IAlpha> list, IEnumerable<IAlpha> sequence, IAlpha[] array)
    {
        public List<IAlpha> List { get; } = list;
        public IEnumerable<IAlpha> Sequence { get; } = sequence;
        public IAlpha[] Array { get; } = array;

        [Inject] public IReadOnlyList<IAlpha> Field = null!;
    }

    [Fact]
    public void Lists_are_injected_into_constructors_and_fields_and_are_empty_when_nothing_is_bound()
    {
        var c = new DiContainer();
        // No binding for IAlpha exists yet. A list request is then answered with an empty list,
        // unlike a request for a single IAlpha, which would fail.
        var empty = c.Instantiate<TakesLists>();
        Assert.Empty(empty.List);
        Assert.Empty(empty.Field);

        c.Bind<IAlpha>().To<AlphaOne>().AsCached();
        c.Bind<IAlpha>().To<AlphaTwo>().AsCached();
        // The container has already answered list requests with nothing; bindings added since then
        // must still appear.
        var full = c.Instantiate<TakesLists>();
        Assert.Equal(2, full.List.Count);
        Assert.Equal(full.List, full.Sequence);
        Assert.Equal(full.List, full.Array);
        Assert.Equal(full.List, full.Field);
    }

    [Fact]
    public void A_single_resolve_of_a_contract_bound_several_times_fails_clearly()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<AlphaOne>();
        c.Bind<IAlpha>().To<AlphaTwo>();

        var e = Assert.Throws<InjectionException>(() => c.Resolve<IAlpha>());
        Assert.Contains("'IAlpha'", e.Message);
        Assert.Contains("2 bindings", e.Message);
        Assert.Contains("AlphaOne", e.Message);
        Assert.Contains("AlphaTwo", e.Message);
        // TryResolve gives null only when nothing is bound. An ambiguous contract is an error here
        // too, so it cannot be mistaken for a missing one.
        Assert.Throws<InjectionException>(() => c.TryResolve<IAlpha>());
        var inConstructor = Assert.Throws<InjectionException>(() => c.Instantiate<NeedsAlpha>());
        Assert.Contains("NeedsAlpha", inConstructor.Message);
    }

    /// <summary>
    /// A single request in the child stops at the child's own binding and is not ambiguous with the
    /// parent's. A list request joins both levels, giving AlphaOne from the parent and then
    /// AlphaTwo from the child.
    /// </summary>
    [Fact]
    public void Lists_take_the_parents_bindings_first_and_a_child_binding_hides_the_parents_for_single_resolves()
    {
        var parent = new DiContainer();
        parent.Bind<IAlpha>().To<AlphaOne>().AsCached();
        var child = parent.CreateSubContainer();
        child.Bind<IAlpha>().To<AlphaTwo>().AsCached();

        Assert.IsType<AlphaTwo>(child.Resolve<IAlpha>());
        Assert.IsType<AlphaOne>(parent.Resolve<IAlpha>());
        Assert.Equal([typeof(AlphaOne), typeof(AlphaTwo)], child.ResolveAll<IAlpha>().Select(a => a.GetType()));
    }

    // ---- HasBinding and TryResolve ----

    public static TheoryData<string, bool> HasBindingCases => new()
    {
        { "unbound", false },
        { "bound in this container", true },
        { "bound in the parent", true },
        { "bound only when injected into another class", false },
        { "bound to a method answering none", true },
    };

    [Theory]
    [MemberData(nameof(HasBindingCases))]
    public void HasBinding_and_TryResolve_agree(string situation, bool bound)
    {
        var parent = new DiContainer();
        var c = parent.CreateSubContainer();
        // The "unbound" situation matches no case on purpose and leaves both containers without a
        // binding for IAlpha.
        switch (situation)
        {
            case "bound in this container": c.Bind<IAlpha>().To<AlphaOne>(); break;
            case "bound in the parent": parent.Bind<IAlpha>().To<AlphaOne>(); break;
            // A direct request has no consumer, so a binding limited to NeedsAlpha does not count
            // for it.
            case "bound only when injected into another class": c.Bind<IAlpha>().To<AlphaOne>().WhenInjectedInto<NeedsAlpha>(); break;
            case "bound to a method answering none": c.Bind<IAlpha>().FromMethod(() => null); break;
        }

        Assert.Equal(bound, c.HasBinding<IAlpha>());
        if (!bound) Assert.Null(c.TryResolve(typeof(IAlpha)));
        // The prefix picks the two rows "bound in this container" and "bound in the parent". The
        // row with a method answering none is bound as well, but has no instance to check.
        if (situation.StartsWith("bound in", StringComparison.Ordinal)) Assert.IsType<AlphaOne>(c.TryResolve(typeof(IAlpha)));
    }

    /// <summary>
    /// A fresh container answers for itself and for its signal bus without any Bind call.
    /// </summary>
    [Fact]
    public void The_container_and_its_signal_bus_are_always_bound()
    {
        var c = new DiContainer();
        Assert.True(c.HasBinding<DiContainer>());
        Assert.Same(c, c.Resolve<DiContainer>());
        Assert.Same(c.SignalBus, c.Resolve<Engine.Signals.SignalBus>());
    }

    // ---- Only into one consumer type ----

    [Fact]
    public void WhenInjectedInto_answers_only_that_consumer_and_wins_over_an_unconditional_binding()
    {
        // Both bindings fit NeedsAlpha, yet this is not reported as ambiguous, because the
        // conditional one takes precedence. OtherNeedsAlpha and the direct resolve do not meet the
        // condition and get AlphaOne.
        var c = new DiContainer();
        c.Bind<IAlpha>().To<AlphaOne>().AsCached();
        c.Bind<IAlpha>().To<AlphaTwo>().AsCached().WhenInjectedInto<NeedsAlpha>();

        Assert.IsType<AlphaTwo>(c.Instantiate<NeedsAlpha>().Alpha);
        Assert.IsType<AlphaOne>(c.Instantiate<OtherNeedsAlpha>().Alpha);
        Assert.IsType<AlphaOne>(c.Resolve<IAlpha>());
    }

    [Fact]
    public void WhenInjectedInto_without_a_fallback_leaves_other_consumers_unresolved_and_says_why()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<AlphaOne>().WhenInjectedInto<NeedsAlpha>();

        Assert.IsType<AlphaOne>(c.Instantiate<NeedsAlpha>().Alpha);
        var e = Assert.Throws<InjectionException>(() => c.Instantiate<OtherNeedsAlpha>());
        Assert.Contains("OtherNeedsAlpha", e.Message);
        // The message mentions the binding that was passed over, so the reader learns that one
        // exists but is reserved for another consumer.
        Assert.Contains("WhenInjectedInto NeedsAlpha", e.Message);
    }

    // ---- Callback on instantiation ----

    private sealed class Registry
    {
        public readonly List<object> Seen = new();
    }

    private sealed class Presenter
    {
    }

    [Fact]
    public void OnInstantiated_runs_once_per_made_instance_and_resolves_from_the_instantiating_container()
    {
        // Registry is bound in both containers, so the list that receives the presenter reveals
        // which container the callback resolved from.
        var project = new DiContainer();
        project.Bind<Registry>().AsSingle();
        var scene = project.CreateSubContainer();
        var sceneRegistry = new Registry();
        scene.Bind<Registry>().FromInstance(sceneRegistry);
        DiContainer? seenContainer = null;
        // NonLazy makes Start create the presenter and run the callback. The later resolve returns
        // the same single instance, so the callback must not run again.
        scene.Bind<Presenter>().AsSingle().NonLazy().OnInstantiated<Presenter>((ctx, p) =>
        {
            seenContainer = ctx.Container;
            ctx.Container.Resolve<Registry>().Seen.Add(p);
        });

        scene.Start();
        var presenter = scene.Resolve<Presenter>();

        Assert.Same(scene, seenContainer);
        // Exactly one entry, which is the resolved presenter itself.
        Assert.Equal([presenter], sceneRegistry.Seen);
        Assert.Empty(project.Resolve<Registry>().Seen);
    }

    // ---- Bulk binding from an explicit list of types ----

    [Fact]
    public void Bulk_helpers_bind_each_listed_class_and_an_empty_list_binds_nothing()
    {
        var c = new DiContainer();
        // The group counts the listed classes, not the contracts they answer: two classes give 2,
        // although each is bound to its interfaces and to itself.
        var group = c.BindAllInterfacesAndSelf([typeof(AlphaOne), typeof(AlphaTwo)]).AsCached().NonLazy();
        c.BindAllSelf([typeof(Plain)]).AsSingle();
        // An empty list still returns a group, so scope and laziness calls can be chained without
        // a special case.
        var none = c.BindAllInterfacesAndSelf([]).AsCached().NonLazy();
        c.Start();

        Assert.Equal(2, group.Count);
        Assert.Equal(0, none.Count);
        Assert.Equal([typeof(AlphaOne), typeof(AlphaTwo)], c.ResolveAll<IAlpha>().Select(a => a.GetType()));
        // The class and its interface lead to one cached instance.
        Assert.Same(c.Resolve<AlphaOne>(), c.ResolveAll<IAlpha>()[0]);
        Assert.NotNull(c.Resolve<Plain>());
        // An interface cannot stand as its own concrete class in a bulk list, and this is refused
        // while binding.
        Assert.Throws<InjectionException>(() => c.BindAllSelf([typeof(IAlpha)]));
    }
}
