using Engine.Scene;
using Keelstone.AssetLibrary;

namespace Keelstone.UIModule.MVP;

/// <summary>An item presenter bound to two models at once.</summary>
public abstract class BaseUIItemPresenter<TView, TModel1, TModel2> : BaseUIItemPresenter<TView>
    where TView : Component, IUIView
{
    protected BaseUIItemPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    public abstract void BindData(TModel1 param1, TModel2 param2);
}
