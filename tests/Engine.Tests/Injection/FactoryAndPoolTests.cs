/*
 * Checks, with a new DiContainer in each test, how factories and memory pools build, hand out and
 * take back objects. The nested fixture classes record what happens to them in counters or a Hooks
 * list, and the tests read these records afterwards. A test binds first, then resolves the factory
 * or pool, then calls Create or Spawn. An item goes back through its own Dispose, which calls
 * Despawn on the pool it received when spawned, or through Despawn directly. Getting the same
 * object back on a later request is what shows that the pool reused it.
 */
using Engine.Injection;

namespace Engine.Tests.Injection;

/// <summary>Factories (plain and pooled) and memory pools with spawn and despawn hooks.</summary>
public sealed class FactoryAndPoolTests
{
    // ---- A factory per element kind, injected only into its manager ----

    public sealed class CharacterPresenter(Model model, IAlpha alpha)
    {
        public Model Model { get; } = model;
        public IAlpha Alpha { get; } = alpha;
        public int Initialized;

        public void Initialize() => Initialized++;

        public sealed class Factory : PlaceholderFactory<Model, CharacterPresenter>
        {
            public override CharacterPresenter Create(Model model)
            {
                // The model goes in as an extra argument and IAlpha comes from the container.
                // Initialize has to wait until base.Create has returned a finished object, and it
                // runs before the caller sees it, so every presenter from this factory arrives
                // with Initialized at 1.
                var p = base.Create(model);
                p.Initialize();
                return p;
            }
        }
    }

    public sealed class CharacterManager(CharacterPresenter.Factory factory)
    {
        public CharacterPresenter.Factory Factory { get; } = factory;
    }

    [Fact]
    public void A_factory_builds_with_the_model_as_extra_argument_and_is_injected_only_where_bound()
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<AlphaOne>().AsSingle();
        // The condition limits who may receive the factory: it is found while CharacterManager is
        // being built, but asking the container for it directly throws.
        c.BindFactory<Model, CharacterPresenter, CharacterPresenter.Factory>().WhenInjectedInto<CharacterManager>();
        c.Bind<CharacterManager>().AsSingle();

        var manager = c.Resolve<CharacterManager>();
        var model = new Model { Name = "ragdoll" };
        var p1 = manager.Factory.Create(model);
        var p2 = manager.Factory.Create(model);

        Assert.Same(model, p1.Model);
        Assert.Same(c.Resolve<IAlpha>(), p1.Alpha);
        Assert.Equal(1, p1.Initialized);
        Assert.NotSame(p1, p2);
        // Instantiate builds a second manager instead of returning the cached one, so the two
        // managers can only share a factory if the factory itself is cached.
        Assert.Same(manager.Factory, c.Instantiate<CharacterManager>().Factory); // one cached factory
        Assert.Throws<InjectionException>(() => c.Resolve<CharacterPresenter.Factory>()); // only into its manager
    }

    public interface IShape
    {
    }

    public sealed class Square : IShape
    {
    }

    public sealed class ShapeFactory : PlaceholderFactory<IShape>
    {
    }

    [Fact]
    public void A_factory_may_build_a_subclass_and_the_plain_factory_contract_can_be_bound()
    {
        var c = new DiContainer();
        // IShape cannot be constructed, so To names the class to build. Callers of ShapeFactory
        // still see only the interface.
        c.BindFactory<IShape, ShapeFactory>().To<Square>();
        c.BindIFactory<Plain>();
        c.BindIFactory<string, Model>();

        Assert.IsType<Square>(c.Resolve<ShapeFactory>().Create());
        Assert.NotNull(c.Resolve<IFactory<Plain>>().Create());
        Assert.NotNull(c.Resolve<IFactory<string, Model>>()); // Model has no string parameter: Create would fail
    }

    // ---- Pooled factories: the pool as the one spawn argument, or with the Create arguments ----

    public sealed class CooldownTimer : IPoolable<IMemoryPool>, IDisposable
    {
        /// <summary>
        /// Holds the owning pool only while the timer is in use: OnSpawned sets it and OnDespawned
        /// clears it. Null therefore means there is no pool to go back to.
        /// </summary>
        public IMemoryPool? Pool;
        public int Spawned, Despawned;

        public void OnSpawned(IMemoryPool pool)
        {
            Pool = pool;
            Spawned++;
        }

        public void OnDespawned()
        {
            Pool = null;
            Despawned++;
        }

        /// <summary>
        /// The null check makes a repeated Dispose do nothing, because the first one led to
        /// OnDespawned, which cleared Pool. Without it, a second call would try to hand the same
        /// item back twice.
        /// </summary>
        public void Dispose() => Pool?.Despawn(this);

        public sealed class Factory : PlaceholderFactory<CooldownTimer>
        {
        }
    }

    [Fact]
    public void A_pooled_factory_hands_out_reused_instances_with_the_pool_as_spawn_argument()
    {
        var c = new DiContainer();
        c.BindFactory<CooldownTimer, CooldownTimer.Factory>().FromPoolableMemoryPool(s => s.InitialSize = 2);
        var factory = c.Resolve<CooldownTimer.Factory>();
        // The two items exist as soon as the factory is resolved, before any Create call, and both
        // count as inactive.
        Assert.Equal(2, factory.Pool!.NumInactive);

        var timer = factory.Create();
        Assert.Same(factory.Pool, timer.Pool);
        Assert.Equal(1, timer.Spawned);
        Assert.Equal(1, factory.Pool.NumActive);

        timer.Dispose();
        Assert.Equal(1, timer.Despawned);
        Assert.Null(timer.Pool);
        Assert.Equal(0, factory.Pool.NumActive);

        var again = factory.Create();
        var other = factory.Create();
        // One unused item was also waiting in the pool, yet the timer handed back last comes out
        // first. The next Create then has to give the other item.
        Assert.Same(timer, again);
        Assert.NotSame(again, other);
        Assert.Equal(2, again.Spawned);
    }

    public sealed class QueueAction : IPoolable<IMemoryPool, string, string>, IDisposable
    {
        public IMemoryPool? Pool;
        public string ActionId = "", Location = "";
        public readonly List<string> Hooks = new();

        /// <summary>
        /// The pool comes first, then the Create arguments in their own order. Both arguments are
        /// strings, so swapping them would still compile and only the values would show it.
        /// </summary>
        public void OnSpawned(IMemoryPool pool, string actionId, string location)
        {
            Pool = pool;
            ActionId = actionId;
            Location = location;
            Hooks.Add($"spawned {actionId}@{location}");
        }

        public void OnDespawned()
        {
            // ActionId still holds the value from the last spawn here, since despawning does not
            // reset it. The next OnSpawned overwrites it.
            Hooks.Add("despawned " + ActionId);
            Pool = null;
        }

        public void Dispose() => Pool?.Despawn(this);

        public sealed class Factory : PlaceholderFactory<string, string, QueueAction>
        {
        }
    }

    [Fact]
    public void A_pooled_factory_with_arguments_spawns_with_the_pool_then_the_arguments()
    {
        var c = new DiContainer();
        c.BindFactory<string, string, QueueAction, QueueAction.Factory>().FromPoolableMemoryPool();
        var factory = c.Resolve<QueueAction.Factory>();

        var a = factory.Create("daily", "1.HomeScene/HomeView");
        Assert.Equal("daily", a.ActionId);
        Assert.Equal("1.HomeScene/HomeView", a.Location);
        Assert.Same(factory.Pool, a.Pool);
        a.Dispose();
        var b = factory.Create("popup", "");
        Assert.Same(a, b);
        // Hooks belongs to the object and is not cleared between uses, so the reused item shows
        // both lives. With an empty location the last entry ends right after the @ sign.
        Assert.Equal(["spawned daily@1.HomeScene/HomeView", "despawned daily", "spawned popup@"], b.Hooks);
    }

    [Fact]
    public void A_pooled_factory_of_a_class_without_the_poolable_contract_fails_naming_it()
    {
        var c = new DiContainer();
        c.BindFactory<IShape, ShapeFactory>().To<Square>().FromPoolableMemoryPool();
        // Binding a class that lacks the contract is accepted; the failure comes when the factory
        // is resolved. The message must name both the missing interface and the class, so that the
        // faulty binding can be found.
        var e = Assert.Throws<InjectionException>(() => c.Resolve<ShapeFactory>());
        Assert.Contains("IPoolable<IMemoryPool>", e.Message);
        Assert.Contains("Square", e.Message);
    }

    // ---- Memory pools bound directly ----

    public sealed class Bullet : IPoolable<string>
    {
        public readonly List<string> Hooks = new();
        public IAlpha? Alpha;

        /// <summary>
        /// Runs once per item, while OnSpawned runs on each hand-out. What the container injects
        /// here stays in place through reuse.
        /// </summary>
        public Bullet(IAlpha alpha) => Alpha = alpha;

        public void OnSpawned(string owner) => Hooks.Add("spawned by " + owner);

        public void OnDespawned() => Hooks.Add("despawned");

        public sealed class Pool : PoolableMemoryPool<string, Bullet>
        {
        }
    }

    public sealed class Cell : IPoolable<int, string, bool>
    {
        public readonly List<string> Hooks = new();

        public void OnSpawned(int index, string label, bool selected) => Hooks.Add($"spawned {index} {label} {selected}");

        public void OnDespawned() => Hooks.Add("despawned");

        public sealed class Pool : PoolableMemoryPool<int, string, bool, Cell>
        {
        }
    }

    /// <summary>
    /// The number selects the branch in the test below: 1 uses Bullet, anything else uses Cell with
    /// its three arguments.
    /// </summary>
    public static TheoryData<int> PoolArities => new() { 1, 3 };

    [Theory]
    [MemberData(nameof(PoolArities))]
    public void Memory_pools_call_the_spawn_and_despawn_hooks_with_one_or_three_arguments(int arity)
    {
        var c = new DiContainer();
        c.Bind<IAlpha>().To<AlphaOne>().AsSingle();
        if (arity == 1)
        {
            c.BindMemoryPool<Bullet, Bullet.Pool>().WithInitialSize(3);
            var pool = c.Resolve<Bullet.Pool>();
            Assert.Equal(3, pool.NumInactive);
            var bullet = pool.Spawn("turret");
            Assert.Same(c.Resolve<IAlpha>(), bullet.Alpha);
            pool.Despawn(bullet);
            Assert.Same(bullet, pool.Spawn("player"));
            Assert.Equal(["spawned by turret", "despawned", "spawned by player"], bullet.Hooks);
            // Three bullets were made up front. The turret took one and gave it back, and the
            // player took that same one, so two are inactive, one is active and no fourth was
            // made.
            Assert.Equal(3, pool.NumTotal);
        }
        else
        {
            c.BindMemoryPool<Cell, Cell.Pool>();
            var pool = c.Resolve<Cell.Pool>();
            var cell = pool.Spawn(4, "sword", true);
            ((IMemoryPool)pool).Despawn(cell);
            // The item went back through the untyped IMemoryPool interface, which must reach the
            // same OnDespawned hook as the typed call does. The bool is formatted by .NET as True
            // with a capital.
            Assert.Equal(["spawned 4 sword True", "despawned"], cell.Hooks);
            Assert.Equal(1, pool.NumInactive);
        }
    }

    /// <summary>
    /// Plain has no hooks of its own, so the pool records each stage of an item's life by
    /// overriding the hooks of MemoryPool.
    /// </summary>
    public sealed class CountingPool : MemoryPool<Plain>
    {
        public readonly List<string> Hooks = new();

        protected override void OnCreated(Plain item) => Hooks.Add("created");

        protected override void OnSpawned(Plain item) => Hooks.Add("spawned");

        protected override void OnDespawned(Plain item) => Hooks.Add("despawned");

        protected override void OnDestroyed(Plain item) => Hooks.Add("destroyed");
    }

    [Fact]
    public void A_pool_rejects_an_item_handed_back_twice_and_destroys_beyond_its_maximum()
    {
        var c = new DiContainer();
        // The limit counts items waiting in the pool, not items in use, so two can still be out at
        // the same time.
        c.BindMemoryPool<Plain, CountingPool>().WithMaxSize(1);
        var pool = c.Resolve<CountingPool>();
        var a = pool.Spawn();
        var b = pool.Spawn();
        pool.Despawn(a);
        pool.Despawn(b); // the pool keeps one inactive item at most
        // Item a is already waiting in the pool, and the new Plain in the next check never came
        // from it. Both are refused, and neither attempt adds an entry to Hooks.
        Assert.Throws<InjectionException>(() => pool.Despawn(a));
        Assert.Throws<InjectionException>(() => pool.Despawn(new Plain()));
        // Returning a fills the single free place, so it is only despawned. Returning b finds the
        // pool full, so b is despawned first and then destroyed.
        Assert.Equal(["created", "spawned", "created", "spawned", "despawned", "despawned", "destroyed"], pool.Hooks);
        pool.Clear();
        Assert.Equal(0, pool.NumTotal);
    }

    [Fact]
    public void Pooled_factories_can_be_bound_in_bulk_for_a_list_of_classes()
    {
        var c = new DiContainer();
        // The classes are given as Type values and each becomes available as a plain IFactory.
        // That contract is not asked for its pool here, so the timer's own Pool and its reuse
        // after Dispose show that pooling is at work.
        c.BindIFactoriesFromPool([typeof(CooldownTimer)]);
        var factory = c.Resolve<IFactory<CooldownTimer>>();
        var t = factory.Create();
        Assert.NotNull(t.Pool);
        t.Dispose();
        Assert.Same(t, factory.Create());
    }
}
