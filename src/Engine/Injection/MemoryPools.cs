namespace Engine.Injection;

/// <summary>What every memory pool offers, whatever its spawn arguments.</summary>
public interface IMemoryPool
{
    int NumTotal { get; }

    int NumActive { get; }

    int NumInactive { get; }

    Type ItemType { get; }

    /// <summary>Creates or destroys inactive items until there are <paramref name="desiredPoolSize"/> of them.</summary>
    void Resize(int desiredPoolSize);

    void ExpandBy(int numToAdd);

    void ShrinkBy(int numToRemove);

    /// <summary>Destroys every inactive item.</summary>
    void Clear();

    /// <summary>Hands a spawned item back; an item that was not spawned by this pool (or was already handed back) fails.</summary>
    void Despawn(object item);
}

public interface IDespawnableMemoryPool<in TValue> : IMemoryPool
{
    void Despawn(TValue item);
}

public interface IMemoryPool<TValue> : IDespawnableMemoryPool<TValue>
{
    TValue Spawn();
}

public interface IMemoryPool<in TParam1, TValue> : IDespawnableMemoryPool<TValue>
{
    TValue Spawn(TParam1 param1);
}

public interface IMemoryPool<in TParam1, in TParam2, TValue> : IDespawnableMemoryPool<TValue>
{
    TValue Spawn(TParam1 param1, TParam2 param2);
}

public interface IMemoryPool<in TParam1, in TParam2, in TParam3, TValue> : IDespawnableMemoryPool<TValue>
{
    TValue Spawn(TParam1 param1, TParam2 param2, TParam3 param3);
}

/// <summary>An item that hears when a pool hands it out (with the spawn arguments) and takes it back.</summary>
public interface IPoolable
{
    void OnSpawned();

    void OnDespawned();
}

public interface IPoolable<in TParam1>
{
    void OnSpawned(TParam1 param1);

    void OnDespawned();
}

public interface IPoolable<in TParam1, in TParam2>
{
    void OnSpawned(TParam1 param1, TParam2 param2);

    void OnDespawned();
}

public interface IPoolable<in TParam1, in TParam2, in TParam3>
{
    void OnSpawned(TParam1 param1, TParam2 param2, TParam3 param3);

    void OnDespawned();
}

public interface IPoolable<in TParam1, in TParam2, in TParam3, in TParam4>
{
    void OnSpawned(TParam1 param1, TParam2 param2, TParam3 param3, TParam4 param4);

    void OnDespawned();
}

/// <summary>Pool sizes: items made up front, and how many inactive items are kept at most.</summary>
public sealed class MemoryPoolSettings
{
    public int InitialSize { get; set; }

    public int MaxSize { get; set; } = int.MaxValue;
}

/// <summary>
/// Reusable items: Spawn takes an inactive item (or makes one with the container) and hands it out; Despawn
/// takes it back. Override the hooks to reset items; <see cref="PoolableMemoryPool{TValue}"/> forwards them to
/// <see cref="IPoolable"/> items. Bind with <c>Container.BindMemoryPool&lt;TItem, TPool&gt;()</c>.
/// </summary>
public abstract class MemoryPoolBase<TContract> : IDespawnableMemoryPool<TContract>, IDisposable
{
    private readonly Stack<TContract> _inactive = new();
    private readonly HashSet<object> _active = new(ReferenceEqualityComparer.Instance);
    [Inject] private DiContainer? _container;

    /// <summary>The container that builds new items.</summary>
    protected DiContainer Container => _container ?? throw new InvalidOperationException($"{GetType().Name} has no container: create it through the container.");

    internal Func<TContract>? ItemFactory { get; set; }

    internal Type ConcreteItemType { get; set; } = typeof(TContract);

    public MemoryPoolSettings Settings { get; private set; } = new();

    public int NumActive => _active.Count;

    public int NumInactive => _inactive.Count;

    public int NumTotal => NumActive + NumInactive;

    public Type ItemType => typeof(TContract);

    internal void Configure(MemoryPoolSettings settings, DiContainer container)
    {
        Settings = settings;
        _container ??= container;
        if (settings.InitialSize > NumInactive) Resize(settings.InitialSize);
    }

    /// <summary>After an item was made.</summary>
    protected virtual void OnCreated(TContract item) { }

    /// <summary>When an item leaves the pool for good (shrinking, clearing, beyond the maximum size).</summary>
    protected virtual void OnDestroyed(TContract item) { }

    /// <summary>When an item is handed out, before the spawn arguments are applied.</summary>
    protected virtual void OnSpawned(TContract item) { }

    /// <summary>When an item comes back.</summary>
    protected virtual void OnDespawned(TContract item) { }

    protected TContract GetInternal()
    {
        var item = _inactive.Count > 0 ? _inactive.Pop() : AllocNew();
        _active.Add(item!);
        OnSpawned(item);
        return item;
    }

    public void Despawn(TContract item)
    {
        if (item is null || !_active.Remove(item)) throw new InjectionException($"{GetType().Name} was handed back a '{TypeNames.Pretty(item?.GetType() ?? typeof(TContract))}' that it did not spawn or that was already despawned.");
        OnDespawned(item);
        if (_inactive.Count >= Settings.MaxSize) OnDestroyed(item);
        else _inactive.Push(item);
    }

    void IMemoryPool.Despawn(object item) => Despawn((TContract)item);

    public void Resize(int desiredPoolSize)
    {
        if (desiredPoolSize < 0) throw new ArgumentOutOfRangeException(nameof(desiredPoolSize));
        while (_inactive.Count > desiredPoolSize) OnDestroyed(_inactive.Pop());
        while (_inactive.Count < desiredPoolSize) _inactive.Push(AllocNew());
    }

    public void ExpandBy(int numToAdd) => Resize(_inactive.Count + numToAdd);

    public void ShrinkBy(int numToRemove) => Resize(Math.Max(0, _inactive.Count - numToRemove));

    public void Clear() => Resize(0);

    public void Dispose() => Clear();

    private TContract AllocNew()
    {
        var item = ItemFactory != null ? ItemFactory() : (TContract)Container.Instantiate(ConcreteItemType);
        OnCreated(item);
        return item;
    }
}

public class MemoryPool<TValue> : MemoryPoolBase<TValue>, IMemoryPool<TValue>
{
    public TValue Spawn()
    {
        var item = GetInternal();
        Reinitialize(item);
        return item;
    }

    /// <summary>Applies a spawn to the item handed out.</summary>
    protected virtual void Reinitialize(TValue item) { }
}

public class MemoryPool<TParam1, TValue> : MemoryPoolBase<TValue>, IMemoryPool<TParam1, TValue>
{
    public TValue Spawn(TParam1 param1)
    {
        var item = GetInternal();
        Reinitialize(param1, item);
        return item;
    }

    protected virtual void Reinitialize(TParam1 param1, TValue item) { }
}

public class MemoryPool<TParam1, TParam2, TValue> : MemoryPoolBase<TValue>, IMemoryPool<TParam1, TParam2, TValue>
{
    public TValue Spawn(TParam1 param1, TParam2 param2)
    {
        var item = GetInternal();
        Reinitialize(param1, param2, item);
        return item;
    }

    protected virtual void Reinitialize(TParam1 param1, TParam2 param2, TValue item) { }
}

public class MemoryPool<TParam1, TParam2, TParam3, TValue> : MemoryPoolBase<TValue>, IMemoryPool<TParam1, TParam2, TParam3, TValue>
{
    public TValue Spawn(TParam1 param1, TParam2 param2, TParam3 param3)
    {
        var item = GetInternal();
        Reinitialize(param1, param2, param3, item);
        return item;
    }

    protected virtual void Reinitialize(TParam1 param1, TParam2 param2, TParam3 param3, TValue item) { }
}

/// <summary>A pool whose items hear OnSpawned / OnDespawned themselves.</summary>
public class PoolableMemoryPool<TValue> : MemoryPool<TValue> where TValue : IPoolable
{
    protected override void OnDespawned(TValue item) => item.OnDespawned();

    protected override void Reinitialize(TValue item) => item.OnSpawned();
}

public class PoolableMemoryPool<TParam1, TValue> : MemoryPool<TParam1, TValue> where TValue : IPoolable<TParam1>
{
    protected override void OnDespawned(TValue item) => item.OnDespawned();

    protected override void Reinitialize(TParam1 param1, TValue item) => item.OnSpawned(param1);
}

public class PoolableMemoryPool<TParam1, TParam2, TValue> : MemoryPool<TParam1, TParam2, TValue> where TValue : IPoolable<TParam1, TParam2>
{
    protected override void OnDespawned(TValue item) => item.OnDespawned();

    protected override void Reinitialize(TParam1 param1, TParam2 param2, TValue item) => item.OnSpawned(param1, param2);
}

public class PoolableMemoryPool<TParam1, TParam2, TParam3, TValue> : MemoryPool<TParam1, TParam2, TParam3, TValue> where TValue : IPoolable<TParam1, TParam2, TParam3>
{
    protected override void OnDespawned(TValue item) => item.OnDespawned();

    protected override void Reinitialize(TParam1 param1, TParam2 param2, TParam3 param3, TValue item) => item.OnSpawned(param1, param2, param3);
}

/// <summary>The pool behind a factory bound FromPoolableMemoryPool: spawns hand the item this pool and the Create arguments.</summary>
internal sealed class FactoryPool<TValue> : MemoryPoolBase<TValue>
{
    private readonly Action<TValue> _despawned;

    public FactoryPool(Func<TValue> create, Action<TValue> despawned)
    {
        ItemFactory = create;
        _despawned = despawned;
    }

    public TValue Spawn(Action<TValue> reinitialize)
    {
        var item = GetInternal();
        reinitialize(item);
        return item;
    }

    protected override void OnDespawned(TValue item) => _despawned(item);
}

/// <summary>Set-up of a memory pool binding.</summary>
public sealed class MemoryPoolBinder<TItem>
{
    private readonly BindingBuilder<object> _builder;

    internal MemoryPoolBinder(BindingBuilder<object> builder) => _builder = builder;

    internal MemoryPoolSettings Settings { get; } = new();

    internal Type ItemConcrete { get; set; } = typeof(TItem);

    public MemoryPoolBinder<TItem> WithInitialSize(int size)
    {
        Settings.InitialSize = size;
        return this;
    }

    public MemoryPoolBinder<TItem> WithMaxSize(int size)
    {
        Settings.MaxSize = size;
        return this;
    }

    /// <summary>Items are instances of <typeparamref name="TConcrete"/>.</summary>
    public MemoryPoolBinder<TItem> To<TConcrete>() where TConcrete : TItem
    {
        ItemConcrete = typeof(TConcrete);
        return this;
    }

    public MemoryPoolBinder<TItem> AsCached()
    {
        _builder.AsCached();
        return this;
    }

    public MemoryPoolBinder<TItem> AsSingle()
    {
        _builder.AsSingle();
        return this;
    }

    public MemoryPoolBinder<TItem> NonLazy()
    {
        _builder.NonLazy();
        return this;
    }

    public MemoryPoolBinder<TItem> WhenInjectedInto<TConsumer>()
    {
        _builder.WhenInjectedInto<TConsumer>();
        return this;
    }
}
