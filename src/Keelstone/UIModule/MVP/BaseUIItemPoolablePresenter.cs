using Engine.Injection;
using Engine.Scene;
using Keelstone.AssetLibrary;

namespace Keelstone.UIModule.MVP;

/// <summary>
/// An item presenter kept in one of the container's memory pools: spawning shows its view, despawning hides it, and
/// <see cref="Dispose"/> hands it back to its pool.
/// </summary>
public abstract class BaseUIItemPoolablePresenter<TView> : BaseUIItemPresenter<TView>, IPoolable<IMemoryPool>, IDisposable
    where TView : Component, IUIView
{
    private IMemoryPool? _pool;

    protected BaseUIItemPoolablePresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    public void OnDespawned()
    {
        _pool = null;
        SetActiveView(false);
    }

    public void OnSpawned(IMemoryPool pool)
    {
        _pool = pool;
        SetActiveView(true);
    }

    /// <summary>Back to the pool that spawned it; nothing when it has none.</summary>
    public virtual void Dispose() => _pool?.Despawn(this);
}
