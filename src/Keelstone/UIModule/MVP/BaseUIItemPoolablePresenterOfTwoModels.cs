using Engine.Scene;
using Keelstone.AssetLibrary;

namespace Keelstone.UIModule.MVP;

/// <summary>A pooled item presenter bound to two models at once.</summary>
public abstract class BaseUIItemPoolablePresenter<TView, TModel1, TModel2> : BaseUIItemPoolablePresenter<TView>
    where TView : Component, IUIView
{
    protected BaseUIItemPoolablePresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    public abstract void BindData(TModel1 param1, TModel2 param2);
}
