/*
 * Adds an abstract one-model BindData to the pooled presenter; spawning only keeps the pool and
 * shows the view, so binding is a separate call.
 */
using Engine.Scene;
using Keelstone.AssetLibrary;

namespace Keelstone.UIModule.MVP;

/// <summary>A pooled item presenter bound to one model.</summary>
public abstract class BaseUIItemPoolablePresenter<TView, TModel> : BaseUIItemPoolablePresenter<TView>, IUIItemPresenter<TView, TModel>
    where TView : Component, IUIView
{
    protected BaseUIItemPoolablePresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    public abstract void BindData(TModel param);
}
