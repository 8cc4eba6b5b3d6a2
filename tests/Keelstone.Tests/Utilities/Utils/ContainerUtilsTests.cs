/*
 * Checks the helpers that bind every registered implementation of a base type into a DiContainer
 * in one call. The implementations come from DerivedTypeRegistry.Shared, which the static
 * constructor fills before the first test, and each test then binds into a container of its own.
 * The change in TrackerBase.Created shows whether instances are made when the container starts or
 * on the first Resolve.
 */
using Engine.Injection;
using Engine.Scene;
using Keelstone.Utilities.Utils;

namespace Keelstone.Tests.Utilities.Utils;

public sealed class ContainerUtilsTests
{
    public interface ITracker;

    public interface IReport;

    public abstract class TrackerBase : ITracker
    {
        /// <summary>
        /// This is shared by the tests and never reset, so a test notes the value first and checks
        /// only the difference.
        /// </summary>
        public static int Created;

        protected TrackerBase() => Interlocked.Increment(ref Created);
    }

    /// <summary>
    /// The extra interface shows which bindings a helper adds, and IInitializable shows whether the
    /// container's lifecycle reaches the instance.
    /// </summary>
    public sealed class FirstTracker : TrackerBase, IReport, IInitializable
    {
        public int Initialized;

        public void Initialize() => Initialized++;
    }

    public sealed class SecondTracker : TrackerBase;

    /// <summary>
    /// No implementation is registered for this one, so the bulk helpers have nothing to bind.
    /// </summary>
    public interface INothingRegistered;

    public interface IPooledKind;

    public sealed class PooledItem : IPooledKind, IPoolable<IMemoryPool>
    {
        public int Spawned;

        public void OnSpawned(IMemoryPool pool) => Spawned++;

        public void OnDespawned()
        {
        }
    }

    /// <summary>
    /// Register refuses a class that is already listed under its base. xUnit runs an instance
    /// constructor once per test, so doing this there would throw from the second test on.
    /// </summary>
    static ContainerUtilsTests()
    {
        DerivedTypeRegistry.Shared
            .Register<ITracker>(typeof(FirstTracker), typeof(SecondTracker))
            .Register<IPooledKind>(typeof(PooledItem));
    }

    [Fact]
    public void Each_implementation_is_bound_under_its_own_type_as_one_instance_made_when_the_container_starts()
    {
        var container = new DiContainer();
        var before = TrackerBase.Created;

        ContainerUtils.BindAllTypeDriveFrom<ITracker>(container);
        container.Start();

        // Two classes are registered and nothing has been resolved yet, so a difference of 2 means
        // Start made one of each.
        Assert.Equal(2, TrackerBase.Created - before);
        Assert.Same(container.Resolve<FirstTracker>(), container.Resolve<FirstTracker>());
        // This helper binds the concrete types only; the interfaces they implement stay unbound.
        Assert.False(container.HasBinding<ITracker>());
        Assert.False(container.HasBinding<IReport>());
    }

    [Fact]
    public void Interfaces_and_self_share_one_eager_instance_and_reach_the_lifecycle()
    {
        var container = new DiContainer();

        ContainerUtils.BindInterfacesAndSelfToAllTypeDriveFrom<ITracker>(container);
        container.Start();

        var first = container.Resolve<FirstTracker>();
        // The instance is reachable as itself, ITracker and IReport, yet Initialize ran once, not
        // once per binding.
        Assert.Equal(1, first.Initialized);
        Assert.Same(first, container.Resolve<IReport>());
        // ResolveAll answers in the order in which the classes were registered.
        Assert.Equal([typeof(FirstTracker), typeof(SecondTracker)], container.ResolveAll<ITracker>().Select(t => t.GetType()));
        Assert.Same(first, container.ResolveAll<ITracker>()[0]);
    }

    [Fact]
    public void A_base_type_without_implementations_binds_nothing()
    {
        var container = new DiContainer();

        ContainerUtils.BindInterfacesAndSelfToAllTypeDriveFrom<INothingRegistered>(container);
        ContainerUtils.BindAllTypeDriveFrom<INothingRegistered>(container);
        container.Start();

        Assert.Empty(container.ResolveAll<INothingRegistered>());
    }

    [Fact]
    public void Lazy_bulk_bindings_are_made_on_first_request()
    {
        var container = new DiContainer();
        var before = TrackerBase.Created;

        ContainerUtils.BindAllDerivedTypes<ITracker>(container);
        container.Start();

        // Start makes nothing with this helper. The first Resolve creates the instance and the
        // second returns the same one.
        Assert.Equal(0, TrackerBase.Created - before);
        Assert.Same(container.Resolve<SecondTracker>(), container.Resolve<SecondTracker>());
    }

    [Fact]
    public void Pooled_factories_take_their_instances_from_a_pool()
    {
        var container = new DiContainer();

        ContainerUtils.BindIFactoryForAllDriveTypeFromPool<IPooledKind>(container);
        // The factory is bound for the concrete class, not for IPooledKind, the base type that was
        // passed in.
        var factory = container.Resolve<IFactory<PooledItem>>();
        var item = factory.Create();

        // OnSpawned is the pool's hook, so a count of 1 means the item came through the pool and
        // not straight from a constructor.
        Assert.Equal(1, item.Spawned);
        Assert.NotNull(((PlaceholderFactoryBase<PooledItem>)factory).Pool);
    }
}
