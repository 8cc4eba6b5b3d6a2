using Engine.Injection;

namespace Keelstone.Utilities.ObjectPool;

/// <summary>The root bindings of the object pool.</summary>
public static class ObjectPoolBindings
{
    /// <summary>Binds one cached <see cref="ObjectPoolManager"/>, made when the container starts.</summary>
    public static DiContainer BindObjectPool(this DiContainer container)
    {
        container.Bind<ObjectPoolManager>().AsCached().NonLazy();
        return container;
    }
}
