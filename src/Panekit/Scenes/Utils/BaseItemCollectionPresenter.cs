using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.Utils;

/// <summary>A cell of a collection grid, which knows the collection category it belongs to.</summary>
public abstract class BaseItemCollectionPresenter<TView, TModel> : BaseUIItemPresenter<TView, TModel> where TView : TViewMono
{
    protected BaseItemCollectionPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    public abstract string CategoryType { get; }
}
