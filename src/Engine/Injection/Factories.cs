namespace Engine.Injection;

public interface IFactory
{
}

public interface IFactory<out TValue> : IFactory
{
    TValue Create();
}

public interface IFactory<in TParam1, out TValue> : IFactory
{
    TValue Create(TParam1 param1);
}

public interface IFactory<in TParam1, in TParam2, out TValue> : IFactory
{
    TValue Create(TParam1 param1, TParam2 param2);
}

public interface IFactory<in TParam1, in TParam2, in TParam3, out TValue> : IFactory
{
    TValue Create(TParam1 param1, TParam2 param2, TParam3 param3);
}

/// <summary>
/// Base of the container's factories. By default Create builds the value class with the container that owns the
/// factory binding, the Create arguments going to the constructor (matched by type); a binding made
/// FromPoolableMemoryPool takes the values from a pool instead. Subclasses may override Create and use
/// <see cref="Container"/> themselves.
/// </summary>
public abstract class PlaceholderFactoryBase<TValue> : IFactory
{
    [Inject] private DiContainer? _container = null;

    /// <summary>The container that made this factory.</summary>
    protected DiContainer Container => _container ?? throw new InvalidOperationException($"{GetType().Name} has no container: bind it with BindFactory or create it through the container.");

    internal Func<List<TypedArgument>, TValue>? Creator { get; set; }

    internal Type ConcreteType { get; set; } = typeof(TValue);

    /// <summary>The pool behind the factory when it was bound FromPoolableMemoryPool.</summary>
    public IMemoryPool? Pool { get; internal set; }

    protected TValue CreateInternal(List<TypedArgument> args) => Creator != null ? Creator(args) : (TValue)Container.Instantiate(ConcreteType, args);
}

public class PlaceholderFactory<TValue> : PlaceholderFactoryBase<TValue>, IFactory<TValue>
{
    public virtual TValue Create() => CreateInternal([]);
}

public class PlaceholderFactory<TParam1, TValue> : PlaceholderFactoryBase<TValue>, IFactory<TParam1, TValue>
{
    public virtual TValue Create(TParam1 param1) => CreateInternal([TypedArgument.Of(param1)]);
}

public class PlaceholderFactory<TParam1, TParam2, TValue> : PlaceholderFactoryBase<TValue>, IFactory<TParam1, TParam2, TValue>
{
    public virtual TValue Create(TParam1 param1, TParam2 param2) => CreateInternal([TypedArgument.Of(param1), TypedArgument.Of(param2)]);
}

public class PlaceholderFactory<TParam1, TParam2, TParam3, TValue> : PlaceholderFactoryBase<TValue>, IFactory<TParam1, TParam2, TParam3, TValue>
{
    public virtual TValue Create(TParam1 param1, TParam2 param2, TParam3 param3) =>
        CreateInternal([TypedArgument.Of(param1), TypedArgument.Of(param2), TypedArgument.Of(param3)]);
}

/// <summary>
/// Set-up of a factory binding (cached by default: one factory per binding).
/// <c>FromPoolableMemoryPool</c> makes the factory reuse values: the value class implements the poolable contract
/// whose spawn arguments are the pool (<see cref="IMemoryPool"/>) followed by the Create arguments, e.g.
/// <c>IPoolable&lt;IMemoryPool&gt;</c> for a parameterless factory or <c>IPoolable&lt;IMemoryPool, string, string&gt;</c>
/// for a factory of two strings, and hands itself back with <c>pool.Despawn(this)</c> (typically in Dispose).
/// </summary>
public sealed class FactoryBinder<TValue>
{
    private readonly BindingBuilder<object> _builder;
    private readonly Type[] _parameterTypes;
    private readonly Type _poolableContract;
    private readonly Action<object, IMemoryPool, List<TypedArgument>> _spawn;
    private readonly Action<object> _despawn;
    private Type _concrete = typeof(TValue);
    private MemoryPoolSettings? _poolSettings;

    internal FactoryBinder(BindingBuilder<object> builder, Type[] parameterTypes, Type poolableContract,
        Action<object, IMemoryPool, List<TypedArgument>> spawn, Action<object> despawn)
    {
        _builder = builder;
        _parameterTypes = parameterTypes;
        _poolableContract = poolableContract;
        _spawn = spawn;
        _despawn = despawn;
        builder.AsCached();
        builder.OnInstantiated<PlaceholderFactoryBase<TValue>>((ctx, factory) => Configure(ctx.Container, factory));
    }

    /// <summary>The factory builds <typeparamref name="TConcrete"/> (the default is the value class itself).</summary>
    public FactoryBinder<TValue> To<TConcrete>() where TConcrete : TValue
    {
        _concrete = typeof(TConcrete);
        return this;
    }

    /// <summary>Values come from a pool of reusable instances; see the class summary for the poolable contract.</summary>
    public FactoryBinder<TValue> FromPoolableMemoryPool(Action<MemoryPoolSettings>? configure = null)
    {
        _poolSettings = new MemoryPoolSettings();
        configure?.Invoke(_poolSettings);
        return this;
    }

    public FactoryBinder<TValue> AsCached()
    {
        _builder.AsCached();
        return this;
    }

    public FactoryBinder<TValue> AsSingle()
    {
        _builder.AsSingle();
        return this;
    }

    public FactoryBinder<TValue> NonLazy()
    {
        _builder.NonLazy();
        return this;
    }

    /// <summary>Only injected into these consumers (e.g. a kind's factory into its manager).</summary>
    public FactoryBinder<TValue> WhenInjectedInto<TConsumer>()
    {
        _builder.WhenInjectedInto<TConsumer>();
        return this;
    }

    public FactoryBinder<TValue> WhenInjectedInto(params Type[] consumers)
    {
        _builder.WhenInjectedInto(consumers);
        return this;
    }

    private void Configure(DiContainer container, PlaceholderFactoryBase<TValue> factory)
    {
        factory.ConcreteType = _concrete;
        if (_poolSettings is null) return;
        if (!_poolableContract.IsAssignableFrom(_concrete))
        {
            throw new InjectionException($"A pooled factory of '{TypeNames.Pretty(_concrete)}' needs it to implement '{TypeNames.Pretty(_poolableContract)}' (the pool, then the Create arguments {(_parameterTypes.Length == 0 ? "(none)" : string.Join(", ", _parameterTypes.Select(TypeNames.Pretty)))}).");
        }
        var concrete = _concrete;
        var pool = new FactoryPool<TValue>(() => (TValue)container.Instantiate(concrete), item => _despawn(item!));
        pool.Configure(_poolSettings, container);
        factory.Pool = pool;
        factory.Creator = args => pool.Spawn(item => _spawn(item!, pool, args));
    }
}

/// <summary>Factory and memory pool bindings.</summary>
public static class FactoryBindingExtensions
{
    /// <summary>Binds the factory class <typeparamref name="TFactory"/> (cached), whose Create builds <typeparamref name="TValue"/>.</summary>
    public static FactoryBinder<TValue> BindFactory<TValue, TFactory>(this DiContainer container) where TFactory : PlaceholderFactory<TValue> =>
        new(container.Bind(typeof(TFactory)), [], typeof(IPoolable<IMemoryPool>),
            (item, pool, _) => ((IPoolable<IMemoryPool>)item).OnSpawned(pool),
            item => ((IPoolable<IMemoryPool>)item).OnDespawned());

    public static FactoryBinder<TValue> BindFactory<TParam1, TValue, TFactory>(this DiContainer container) where TFactory : PlaceholderFactory<TParam1, TValue> =>
        new(container.Bind(typeof(TFactory)), [typeof(TParam1)], typeof(IPoolable<IMemoryPool, TParam1>),
            (item, pool, a) => ((IPoolable<IMemoryPool, TParam1>)item).OnSpawned(pool, (TParam1)a[0].Value!),
            item => ((IPoolable<IMemoryPool, TParam1>)item).OnDespawned());

    public static FactoryBinder<TValue> BindFactory<TParam1, TParam2, TValue, TFactory>(this DiContainer container) where TFactory : PlaceholderFactory<TParam1, TParam2, TValue> =>
        new(container.Bind(typeof(TFactory)), [typeof(TParam1), typeof(TParam2)], typeof(IPoolable<IMemoryPool, TParam1, TParam2>),
            (item, pool, a) => ((IPoolable<IMemoryPool, TParam1, TParam2>)item).OnSpawned(pool, (TParam1)a[0].Value!, (TParam2)a[1].Value!),
            item => ((IPoolable<IMemoryPool, TParam1, TParam2>)item).OnDespawned());

    public static FactoryBinder<TValue> BindFactory<TParam1, TParam2, TParam3, TValue, TFactory>(this DiContainer container) where TFactory : PlaceholderFactory<TParam1, TParam2, TParam3, TValue> =>
        new(container.Bind(typeof(TFactory)), [typeof(TParam1), typeof(TParam2), typeof(TParam3)], typeof(IPoolable<IMemoryPool, TParam1, TParam2, TParam3>),
            (item, pool, a) => ((IPoolable<IMemoryPool, TParam1, TParam2, TParam3>)item).OnSpawned(pool, (TParam1)a[0].Value!, (TParam2)a[1].Value!, (TParam3)a[2].Value!),
            item => ((IPoolable<IMemoryPool, TParam1, TParam2, TParam3>)item).OnDespawned());

    /// <summary>Binds the container's parameterless factory contract <c>IFactory&lt;TValue&gt;</c> (cached).</summary>
    public static FactoryBinder<TValue> BindIFactory<TValue>(this DiContainer container) =>
        new(container.Bind(typeof(IFactory<TValue>)).To<PlaceholderFactory<TValue>>(), [], typeof(IPoolable<IMemoryPool>),
            (item, pool, _) => ((IPoolable<IMemoryPool>)item).OnSpawned(pool),
            item => ((IPoolable<IMemoryPool>)item).OnDespawned());

    public static FactoryBinder<TValue> BindIFactory<TParam1, TValue>(this DiContainer container) =>
        new(container.Bind(typeof(IFactory<TParam1, TValue>)).To<PlaceholderFactory<TParam1, TValue>>(), [typeof(TParam1)], typeof(IPoolable<IMemoryPool, TParam1>),
            (item, pool, a) => ((IPoolable<IMemoryPool, TParam1>)item).OnSpawned(pool, (TParam1)a[0].Value!),
            item => ((IPoolable<IMemoryPool, TParam1>)item).OnDespawned());

    /// <summary>
    /// <c>IFactory&lt;T&gt;</c> for each class of the list, taking its instances from a memory pool with default
    /// settings (each class implements <c>IPoolable&lt;IMemoryPool&gt;</c>).
    /// </summary>
    public static void BindIFactoriesFromPool(this DiContainer container, IEnumerable<Type> types)
    {
        var method = typeof(FactoryBindingExtensions).GetMethod(nameof(BindIFactoryFromPool), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        foreach (var t in types) method.MakeGenericMethod(t).Invoke(null, [container]);
    }

    private static void BindIFactoryFromPool<TValue>(DiContainer container) => container.BindIFactory<TValue>().FromPoolableMemoryPool();

    /// <summary>Binds the pool class <typeparamref name="TPool"/> (cached) of <typeparamref name="TItem"/> items built by the container.</summary>
    public static MemoryPoolBinder<TItem> BindMemoryPool<TItem, TPool>(this DiContainer container) where TPool : MemoryPoolBase<TItem>
    {
        var builder = container.Bind(typeof(TPool)).AsCached();
        var binder = new MemoryPoolBinder<TItem>(builder);
        builder.OnInstantiated<TPool>((ctx, pool) =>
        {
            pool.ConcreteItemType = binder.ItemConcrete;
            pool.Configure(binder.Settings, ctx.Container);
        });
        return binder;
    }
}
