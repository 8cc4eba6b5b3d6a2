/*
 * Checks that the container's failures can be understood from their messages and that dependency
 * cycles end in an InjectionException. Small private classes ask for something that is never
 * bound, or for each other, through a constructor, field, property or method. The tests resolve,
 * instantiate or start them and compare parts of the message: the class being built, the contract,
 * the member and the path of classes that led there. One cycle is allowed, between shared
 * instances linked through fields, and the last test covers misuse and disposal.
 */
using Engine.Injection;

namespace Engine.Tests.Injection;

/// <summary>Failures name what is missing and who asked; cycles fail instead of overflowing the stack.</summary>
public sealed class ErrorTests
{
    /// <summary>
    /// Never bound in these tests, so a request for it has to fail.
    /// </summary>
    public interface IMissing
    {
    }

    private sealed class ByConstructor(IMissing missing)
    {
        public IMissing Missing { get; } = missing;
    }

    private sealed class ByField
    {
        [Inject] public IMissing missingField = null!;
    }

    private sealed class ByProperty
    {
        [Inject] public IMissing MissingProperty { get; set; } = null!;
    }

    private sealed class ByMethod
    {
        /// <summary>
        /// The test binds IAlpha, so the first parameter can be filled and the error must single
        /// out the second one.
        /// </summary>
        [Inject]
        public void Init(IAlpha alpha, IMissing missingParameter)
        {
        }
    }

    /// <summary>
    /// Each row gives the consumer, the wording for the member that asked, and the start of the
    /// message. Nested classes appear with their outer class, as in ErrorTests.ByField.
    /// </summary>
    public static TheoryData<Type, string, string> Consumers => new()
    {
        { typeof(ByConstructor), "constructor parameter 'missing'", "Cannot build 'ErrorTests.ByConstructor'" },
        { typeof(ByField), "field 'missingField'", "Cannot build 'ErrorTests.ByField'" },
        { typeof(ByProperty), "property 'MissingProperty'", "Cannot build 'ErrorTests.ByProperty'" },
        { typeof(ByMethod), "parameter 'missingParameter' of an [Inject] method", "Cannot build 'ErrorTests.ByMethod'" },
    };

    [Theory]
    [MemberData(nameof(Consumers))]
    public void A_missing_binding_names_the_contract_the_consumer_and_the_member(Type consumer, string member, string lead)
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<AlphaOne>();
        var e = Assert.Throws<InjectionException>(() => c.Instantiate(consumer));
        Assert.StartsWith(lead, e.Message);
        Assert.Contains("'ErrorTests.IMissing'", e.Message);
        Assert.Contains(member, e.Message);
    }

    [Fact]
    public void A_direct_resolve_names_the_contract()
    {
        var e = Assert.Throws<InjectionException>(() => new DiContainer().Resolve<IMissing>());
        // With no consumer involved the message has no "Cannot build" lead, and the contract
        // appears both as the thing requested and as the thing not bound.
        Assert.Equal("Unable to resolve 'ErrorTests.IMissing': no binding for 'ErrorTests.IMissing' in the container or its parents.", e.Message);
    }

    /// <summary>
    /// Puts one level above ByConstructor, so the failure happens while a dependency is being
    /// built.
    /// </summary>
    private sealed class Outer(ByConstructor inner)
    {
        public ByConstructor Inner { get; } = inner;
    }

    [Fact]
    public void A_class_that_cannot_be_built_during_start_fails_naming_the_class_the_contract_and_the_graph()
    {
        var c = new DiContainer();
        c.Bind<ByConstructor>().AsSingle();
        // Only Outer is eager. Start builds it, which pulls in ByConstructor and then fails on
        // IMissing. The message leads with the inner class that could not be built, and the graph
        // shows that Outer asked for it.
        c.Bind<Outer>().AsSingle().NonLazy();

        var e = Assert.Throws<InjectionException>(c.Start);
        Assert.Contains("Cannot build 'ErrorTests.ByConstructor'", e.Message);
        Assert.Contains("'ErrorTests.IMissing'", e.Message);
        Assert.Contains("Object graph: ErrorTests.Outer -> ErrorTests.ByConstructor", e.Message);
    }

    [Fact]
    public void Abstract_and_interface_concretes_fail_naming_the_class()
    {
        var c = new DiContainer();
        // A Bind without To is accepted for an interface; the error only comes when an instance is
        // requested.
        c.Bind<IAlpha>();
        var e = Assert.Throws<InjectionException>(() => c.Resolve<IAlpha>());
        Assert.Contains("Cannot instantiate 'IAlpha': it is an interface", e.Message);
    }

    // ---- Cycles ----

    private sealed class CycleA(CycleB b)
    {
        public CycleB B { get; } = b;
    }

    private sealed class CycleB(CycleA a)
    {
        public CycleA A { get; } = a;
    }

    public static TheoryData<BindingScope> CycleScopes => new() { BindingScope.Transient, BindingScope.Cached, BindingScope.Single };

    [Theory]
    [MemberData(nameof(CycleScopes))]
    public void A_constructor_cycle_fails_with_the_path_instead_of_a_stack_overflow(BindingScope scope)
    {
        var c = new DiContainer();
        var a = c.Bind<CycleA>();
        var b = c.Bind<CycleB>();
        // The Transient row calls neither method and so uses the scope a plain Bind gives.
        if (scope == BindingScope.Cached) { a.AsCached(); b.AsCached(); }
        if (scope == BindingScope.Single) { a.AsSingle(); b.AsSingle(); }

        // No instance exists until its constructor returns, so a shared scope has nothing to hand
        // back in the middle of the cycle and fails just as a transient one does.
        var e = Assert.Throws<InjectionException>(() => c.Resolve<CycleA>());
        Assert.Contains("Circular dependency: ErrorTests.CycleA -> ErrorTests.CycleB -> ErrorTests.CycleA", e.Message);
    }

    private sealed class SelfByMethod
    {
    }

    [Fact]
    public void A_method_binding_that_resolves_itself_fails_as_a_cycle()
    {
        var c = new DiContainer();
        // AsCached does not help here: the method asks for its own result before it has returned
        // one to cache.
        c.Bind<SelfByMethod>().FromMethod(ctx => ctx.Container.Resolve<SelfByMethod>()).AsCached();
        var e = Assert.Throws<InjectionException>(() => c.Resolve<SelfByMethod>());
        Assert.Contains("Circular dependency", e.Message);
    }

    private sealed class FieldCycleA
    {
        [Inject] public FieldCycleB B = null!;
    }

    private sealed class FieldCycleB
    {
        [Inject] public FieldCycleA A = null!;
    }

    /// <summary>
    /// This works because a shared instance is available before its fields are filled. Building A
    /// leads to B, and B's field then receives the A already under construction, so a.B.A is a
    /// itself.
    /// </summary>
    [Fact]
    public void Cached_bindings_may_refer_to_each_other_through_fields()
    {
        var c = new DiContainer();
        c.Bind<FieldCycleA>().AsSingle();
        c.Bind<FieldCycleB>().AsSingle();
        var a = c.Resolve<FieldCycleA>();
        Assert.Same(a, a.B.A);
    }

    [Fact]
    public void Transient_bindings_that_refer_to_each_other_through_fields_fail_as_a_cycle()
    {
        var c = new DiContainer();
        // Plain bindings make a new object for each request, so A needs a new B, which needs a new
        // A, without end. The cycle check has to stop this although no constructor is involved.
        c.Bind<FieldCycleA>();
        c.Bind<FieldCycleB>();
        var e = Assert.Throws<InjectionException>(() => c.Resolve<FieldCycleA>());
        Assert.Contains("Circular dependency", e.Message);
    }

    // ---- Misuse ----

    [Fact]
    public void Binding_the_container_or_a_null_instance_fails_and_a_disposed_container_refuses_work()
    {
        var c = new DiContainer();
        Assert.Throws<InjectionException>(() => c.Bind<DiContainer>());
        // A null instance is refused when binding, while a method given to FromMethod may return
        // null.
        Assert.Throws<InjectionException>(() => c.Bind<IAlpha>().FromInstance(null!));
        c.Dispose();
        // After disposal the exception type changes from InjectionException to
        // ObjectDisposedException, for resolving and for binding alike.
        Assert.Throws<ObjectDisposedException>(() => c.Resolve<IAlpha>());
        Assert.Throws<ObjectDisposedException>(() => c.Bind<Plain>());
    }
}
