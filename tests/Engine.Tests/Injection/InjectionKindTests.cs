/*
 * Checks how DiContainer chooses a constructor, fills marked members, runs marked methods and
 * places extra arguments, both for objects it builds and for existing ones passed to Inject. Small
 * nested classes keep what reached them so that the tests can inspect it. Many tests start from
 * ContainerWithAlpha and compare with what the container resolves for IAlpha, which tells a
 * container value from an argument. The last tests cover which container serves a parent's
 * binding, and resolving from several threads at once.
 */
using Engine.Injection;
using Engine.Signals;

namespace Engine.Tests.Injection;

/// <summary>Constructor, field, property and method injection; extra arguments; injecting existing objects.</summary>
public sealed class InjectionKindTests
{
    /// <summary>
    /// AsSingle matters here: each resolve gives the same AlphaOne, so Assert.Same can prove where
    /// a value came from. IBeta is left unbound, and the tests of optional members depend on that.
    /// </summary>
    private static DiContainer ContainerWithAlpha()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<AlphaOne>().AsSingle();
        return c;
    }

    // ---- Constructors ----

    private sealed class TwoConstructors
    {
        /// <summary>
        /// Records that the shorter constructor ran, so a wrong choice shows up as a different text
        /// in Used.
        /// </summary>
        public TwoConstructors() => Used = "none";

        public TwoConstructors(IAlpha alpha, DiContainer container)
        {
            Used = "most";
            Alpha = alpha;
            Container = container;
        }

        public string Used { get; }
        public IAlpha? Alpha { get; }
        public DiContainer? Container { get; }
    }

    private sealed class MarkedConstructor
    {
        /// <summary>
        /// Has more parameters than the marked constructor, so it would win by count. The test
        /// therefore shows that the mark beats the count.
        /// </summary>
        public MarkedConstructor(IAlpha alpha, Plain plain) => Used = "most";

        [Inject]
        public MarkedConstructor(IAlpha alpha) => Used = "marked";

        public string Used { get; }
    }

    private sealed class WithDefaults(SignalBus signalBus, int minMinutes = 60, string label = "x", IBeta? beta = null)
    {
        public SignalBus Bus { get; } = signalBus;
        public int MinMinutes { get; } = minMinutes;
        public string Label { get; } = label;
        public IBeta? Beta { get; } = beta;
    }

    [Fact]
    public void The_public_constructor_with_most_parameters_is_used_unless_one_is_marked()
    {
        var c = ContainerWithAlpha();
        var most = c.Instantiate<TwoConstructors>();
        Assert.Equal("most", most.Used);
        Assert.Same(c.Resolve<IAlpha>(), most.Alpha);
        Assert.Same(c, most.Container);
        Assert.Equal("marked", c.Instantiate<MarkedConstructor>().Used);
    }

    [Fact]
    public void Parameters_with_defaults_keep_them_when_unbound()
    {
        var c = new DiContainer();
        // Nothing is bound here, yet the bus arrives because the container supplies its own
        // SignalBus. The int, the string and IBeta cannot be found, so they take their defaults of
        // 60, x and null instead of failing.
        var o = c.Instantiate<WithDefaults>();
        Assert.Same(c.SignalBus, o.Bus);
        Assert.Equal(60, o.MinMinutes);
        Assert.Equal("x", o.Label);
        Assert.Null(o.Beta);
    }

    private sealed class ThrowingConstructor
    {
        public ThrowingConstructor() => throw new InvalidOperationException("exactly one event set");
    }

    [Fact]
    public void An_exception_from_a_constructor_reaches_the_caller_unchanged()
    {
        var c = new DiContainer();
        c.Bind<ThrowingConstructor>().AsSingle();
        // Assert.Throws accepts only the exact exception type, so this would fail if the container
        // wrapped the error in one of its own.
        var e = Assert.Throws<InvalidOperationException>(() => c.Resolve<ThrowingConstructor>());
        Assert.Equal("exactly one event set", e.Message);
        // The failed cached instance is not kept.
        Assert.Throws<InvalidOperationException>(() => c.Resolve<ThrowingConstructor>());
    }

    // ---- Fields, properties, optional members ----

    private class BaseWithPrivateField
    {
        /// <summary>
        /// Reflection on a derived type does not list the private fields of its base, so this
        /// member is filled only if the container also looks through the base classes.
        /// </summary>
        [Inject] private IAlpha _baseAlpha = null!;

        public IAlpha BaseAlpha => _baseAlpha;
    }

    private sealed class Members : BaseWithPrivateField
    {
        [Inject] public IAlpha Field = null!;
        [Inject] public IAlpha Property { get; private set; } = null!;
        /// <summary>
        /// There is no setter, so after construction a value can arrive only through the backing
        /// field.
        /// </summary>
        [Inject] public IAlpha GetOnly { get; } = null!;
        /// <summary>
        /// Optional = true here and InjectOptional on the next field ask for the same thing: with
        /// IBeta unbound, the member stays null and building does not fail.
        /// </summary>
        [Inject(Optional = true)] public IBeta? OptionalMissing;
        [InjectOptional] public IBeta? AlsoOptional = null;
        [Inject] private DiContainer _container = null!;
        /// <summary>
        /// Has no attribute, so it must stay null even though IAlpha is bound. Being public and of
        /// a known type is not enough.
        /// </summary>
        public IAlpha NotInjected = null!;

        public DiContainer Container => _container;
    }

    [Fact]
    public void Fields_and_properties_of_any_access_are_injected_and_optional_ones_may_stay_empty()
    {
        var c = ContainerWithAlpha();
        var m = c.Instantiate<Members>();
        var alpha = c.Resolve<IAlpha>();
        Assert.Same(alpha, m.Field);
        Assert.Same(alpha, m.Property);
        Assert.Same(alpha, m.GetOnly);
        Assert.Same(alpha, m.BaseAlpha);
        Assert.Same(c, m.Container);
        Assert.Null(m.OptionalMissing);
        Assert.Null(m.AlsoOptional);
        Assert.Null(m.NotInjected);
    }

    // ---- Injection methods of any name ----

    public abstract class MethodConsumer
    {
        /// <summary>
        /// Each injection method adds its own name, so one comparison shows both which method ran
        /// and that it ran once.
        /// </summary>
        public readonly List<string> Calls = new();
        public IAlpha? Alpha;
    }

    public sealed class WithInit : MethodConsumer
    {
        [Inject]
        public void Init(IAlpha alpha)
        {
            Calls.Add(nameof(Init));
            Alpha = alpha;
        }
    }

    public sealed class WithInitialize : MethodConsumer
    {
        [Inject]
        private void Initialize(IAlpha alpha)
        {
            Calls.Add(nameof(Initialize));
            Alpha = alpha;
        }
    }

    public sealed class WithConstructor : MethodConsumer
    {
        /// <summary>
        /// An ordinary method despite its name. It covers protected access and a method with more
        /// than one injected parameter.
        /// </summary>
        [Inject]
        protected void Constructor(IAlpha alpha, DiContainer container)
        {
            Calls.Add(nameof(Constructor));
            Alpha = alpha;
        }
    }

    public static TheoryData<Type, string> InjectionMethods => new()
    {
        { typeof(WithInit), "Init" },
        { typeof(WithInitialize), "Initialize" },
        { typeof(WithConstructor), "Constructor" },
    };

    [Theory]
    [MemberData(nameof(InjectionMethods))]
    public void Injection_methods_of_any_name_run_once_after_construction_and_on_existing_objects(Type type, string method)
    {
        var c = ContainerWithAlpha();
        var built = (MethodConsumer)c.Instantiate(type);
        Assert.Equal([method], built.Calls);
        Assert.Same(c.Resolve<IAlpha>(), built.Alpha);

        // Activator knows nothing of injection, so Calls is empty until Inject runs, and the
        // single entry must come from that call.
        var existing = (MethodConsumer)Activator.CreateInstance(type)!;
        c.Inject(existing);
        Assert.Equal([method], existing.Calls);
    }

    public class OrderBase
    {
        public readonly List<string> Order = new();
        [Inject] public IAlpha BaseField = null!;

        [Inject]
        public virtual void Init() => Order.Add("base Init, field set: " + (DerivedField != null));

        public IAlpha? DerivedField { get; protected set; }
    }

    public sealed class OrderDerived : OrderBase
    {
        [Inject]
        private void SetDerived(IAlpha alpha)
        {
            DerivedField = alpha;
            Order.Add("derived method");
        }

        /// <summary>
        /// Runs in the place of the base Init, so ahead of SetDerived, and only once although both
        /// classes declare Init.
        /// </summary>
        public override void Init() => Order.Add("derived override of Init");
    }

    [Fact]
    public void Members_are_filled_before_methods_run_base_classes_first_and_an_overridden_method_runs_once()
    {
        var o = ContainerWithAlpha().Instantiate<OrderDerived>();
        Assert.Equal(["derived override of Init", "derived method"], o.Order);
        Assert.NotNull(o.BaseField);
    }

    // ---- Extra arguments ----

    private sealed class NeedsModel(Model model, IAlpha alpha)
    {
        public Model Model { get; } = model;
        public IAlpha Alpha { get; } = alpha;

        /// <summary>
        /// Not a constructor parameter, so a string argument passes over the constructor and lands
        /// here.
        /// </summary>
        [Inject] public string? Label;
    }

    [Fact]
    public void Instantiate_an_unbound_class_with_extra_arguments_generic_and_by_type()
    {
        var c = ContainerWithAlpha();
        var model = new Model { Name = "m" };

        // Arguments are matched by type: the Model goes to the constructor, the string to Label,
        // and IAlpha, which no argument covers, comes from the container.
        var generic = c.Instantiate<NeedsModel>(model, "label");
        Assert.Same(model, generic.Model);
        Assert.Same(c.Resolve<IAlpha>(), generic.Alpha);
        Assert.Equal("label", generic.Label);

        var byType = (NeedsModel)c.Instantiate(typeof(NeedsModel), model, "l2");
        Assert.Same(model, byType.Model);

        // A bare null has no type to match on. TypedArgument.Of carries the type along, so the
        // container knows which null is the Model and which is the string.
        var withNull = c.Instantiate<NeedsModel>(TypedArgument.Of<Model>(null!), TypedArgument.Of<string?>(null));
        Assert.Null(withNull.Model);

        // An argument wins over a binding of the same type.
        var other = new AlphaTwo();
        Assert.Same(other, c.Instantiate<NeedsModel>(model, other, "x").Alpha);
    }

    [Fact]
    public void Unused_extra_arguments_fail_naming_them()
    {
        var c = ContainerWithAlpha();
        // The Model and the string find a place but 42 fits nowhere. A leftover argument is an
        // error, not something to ignore, and the message names the class being built and the
        // leftover type.
        var e = Assert.Throws<InjectionException>(() => c.Instantiate<NeedsModel>(new Model(), "label", 42));
        Assert.Contains("NeedsModel", e.Message);
        Assert.Contains("Int32", e.Message);
    }

    [Fact]
    public void Inject_into_an_existing_object_with_extra_arguments()
    {
        var c = ContainerWithAlpha();
        var target = new Members();
        c.Inject(target);
        Assert.Same(c.Resolve<IAlpha>(), target.Field);

        var withArg = new Members();
        var alpha = new AlphaThree();
        c.Inject(withArg, (IAlpha)alpha);
        // The one IAlpha argument fills the first IAlpha member; the rest come from the container.
        Assert.Same(alpha, withArg.BaseAlpha);
        // Members of the base class are filled before those of the derived class, so BaseAlpha
        // used up the argument. Each argument fills one member only, which is why Field falls back
        // to the container.
        Assert.Same(c.Resolve<IAlpha>(), withArg.Field);
    }

    // ---- The container itself ----

    private sealed class WantsContainer(DiContainer container)
    {
        public DiContainer Container { get; } = container;
    }

    [Fact]
    public void The_container_injected_is_the_one_that_owns_the_binding()
    {
        var parent = new DiContainer();
        parent.Bind<WantsContainer>().AsSingle();
        var child = parent.CreateSubContainer();

        Assert.Same(parent, child.Resolve<WantsContainer>().Container);
        // Resolve found the parent's binding, so the parent built that object and passed itself
        // in. Instantiate builds a new object in the container it is called on, so here the child
        // is passed.
        Assert.Same(child, child.Instantiate<WantsContainer>().Container);
    }

    // ---- Objects built by a parent binding take their dependencies from the parent ----

    [Fact]
    public void A_parent_binding_never_sees_the_childs_bindings()
    {
        var parent = new DiContainer();
        parent.Bind<NeedsAlpha>().AsSingle();
        var child = parent.CreateSubContainer();
        child.Bind<IAlpha>().To<AlphaOne>().AsSingle();

        // NeedsAlpha is built by the parent, which has no IAlpha, and the child's binding is not
        // considered. Otherwise an object cached in the parent could hold on to something owned by
        // one child.
        var e = Assert.Throws<InjectionException>(() => child.Resolve<NeedsAlpha>());
        Assert.Contains("NeedsAlpha", e.Message);
        Assert.Contains("IAlpha", e.Message);
        Assert.NotNull(child.Instantiate<NeedsAlpha>().Alpha);
    }

    private sealed class Slow
    {
        /// <summary>
        /// Static, so it counts across the whole test run. The check for exactly 1 holds only while
        /// no other test creates a Slow.
        /// </summary>
        public static int Made;

        public Slow()
        {
            Interlocked.Increment(ref Made);
            // Keeps the first construction going long enough for the other threads to reach
            // Resolve, so that a missing lock would probably show as a second instance.
            Thread.Sleep(20);
        }
    }

    [Fact]
    public void Resolving_from_many_threads_at_once_makes_a_cached_instance_once()
    {
        var c = new DiContainer();
        c.Bind<Slow>().AsSingle();
        var results = new Slow[8];
        // Each thread writes only its own slot, so the array needs no lock. All threads are joined
        // before the results are read.
        var threads = Enumerable.Range(0, results.Length).Select(i => new Thread(() => results[i] = c.Resolve<Slow>())).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.All(results, r => Assert.Same(results[0], r));
        Assert.Equal(1, Slow.Made);
    }
}
